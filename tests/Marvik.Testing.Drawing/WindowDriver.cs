using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Xunit.Sdk;
using Zelvo.Rendering;

namespace Marvik.Testing;

/// <summary>
/// The built desktop host in a real window on the current X display, worked with the real pointer. Points are window pixels
/// counted from the bottom left, as the engine counts the screen.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    /// <summary>The test collection of every window test: they share the display and the one pointer, so they take turns.</summary>
    public const string Collection = "Window";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Long enough for the host to see each pointer event in a frame of its own.
    static readonly TimeSpan EventGap = TimeSpan.FromMilliseconds(50);

    readonly Process host;
    readonly StringBuilder errors = new();
    readonly DirectoryInfo data;
    int screenshots;

    WindowDriver(Process host, DirectoryInfo data)
    {
        (this.host, this.data) = (host, data);
        host.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        host.BeginErrorReadLine();
        host.BeginOutputReadLine();
    }

    /// <summary>Why no window test can run here, or null when they can.</summary>
    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } ? "No DISPLAY is set; ./test.sh starts a virtual one."
        : !IsInstalled("xdotool") ? "xdotool is not installed; ./test.sh installs it."
        : !IsInstalled("import") ? "ImageMagick's import is not installed; ./test.sh installs it."
        : null;

    /// <summary>The X window id.</summary>
    public string Id { get; private set; } = "";

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The host's persistent data; deleted on dispose.</summary>
    public string DataFolder => data.FullName;

    /// <summary>The host's log so far.</summary>
    public string ErrorOutput
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>Starts the host and waits for its window.</summary>
    /// <param name="seconds">Makes the host quit by itself, with exit code 1 if it logged an exception.</param>
    /// <param name="screenshot">The file that the host saves its last frame to when quitting.</param>
    public static WindowDriver Open(string? scene = null, int width = 1280, int height = 800, float? seconds = null, string? screenshot = null)
    {
        var data = Directory.CreateTempSubdirectory("marvik-window-");
        List<string> switches = ["--size", $"{width}x{height}", "--data", data.FullName];
        if (scene is not null)
            switches.AddRange(["--scene", scene]);

        if (seconds is { } quitAfter)
            switches.AddRange(["--seconds", quitAfter.ToString(CultureInfo.InvariantCulture)]);

        if (screenshot is not null)
            switches.AddRange(["--screenshot", screenshot]);

        var (file, arguments) = HostCommand(switches);
        var window = new WindowDriver(Process.Start(Command(file, arguments))!, data);
        try
        {
            window.FindWindow();
            window.WaitForFirstFrame();
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Runs the host to its end, with a data folder of its own unless the switches name one, and returns what it said.</summary>
    /// <param name="seconds">How long it may take before it is ended and the run fails.</param>
    /// <param name="environment">Variables to set for the host, or with null to take away.</param>
    public static (int ExitCode, string Output, string Log) RunHost(IEnumerable<string> switches, float seconds,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var data = Directory.CreateTempSubdirectory("marvik-run-");
        try
        {
            List<string> chosen = [.. switches];
            if (!chosen.Contains("--data"))
                chosen.AddRange(["--data", data.FullName]);

            var (file, arguments) = HostCommand(chosen);
            var command = Command(file, arguments);
            foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            {
                if (value is null)
                    command.Environment.Remove(name);
                else
                    command.Environment[name] = value;
            }

            using var host = Process.Start(command)!;
            var output = host.StandardOutput.ReadToEndAsync();
            var log = host.StandardError.ReadToEndAsync();
            if (!host.WaitForExit(TimeSpan.FromSeconds(seconds)))
            {
                host.Kill(entireProcessTree: true);
                throw new XunitException($"'{string.Join(' ', switches)}' still ran after {seconds} s.\n{log.Result}");
            }

            host.WaitForExit();
            return (host.ExitCode, output.Result, log.Result);
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A file still held open only leaves a temporary folder behind.
            }
        }
    }

    /// <summary>Whether every pixel of the picture has the colour of the first: a window that shows nothing.</summary>
    public static bool IsOneColour(Texture picture)
    {
        var pixels = picture.Pixels;
        for (var at = 4; at < pixels.Length; at += 4)
        {
            if (pixels[at] != pixels[0] || pixels[at + 1] != pixels[1] || pixels[at + 2] != pixels[2])
                return false;
        }

        return true;
    }

    /// <summary>A picture's pixel at a point counted from the bottom left.</summary>
    public static Color PixelAt(Texture picture, Vector2 point)
    {
        var (x, y) = ((int)point.X, picture.Height - 1 - (int)point.Y);
        var at = (y * picture.Width + x) * 4;
        var pixels = picture.Pixels;
        return new(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, pixels[at + 3] / 255f);
    }

    public WindowDriver MoveTo(Vector2 point)
    {
        Xdotool("mousemove", "--window", Id, Pixels(point.X), Pixels(Height - point.Y));
        return this;
    }

    public WindowDriver Click(Vector2 point)
    {
        MoveTo(point);
        Xdotool("mousedown", "1");
        Xdotool("mouseup", "1");
        return this;
    }

    /// <summary>Holds the left button from <paramref name="from"/> to <paramref name="to"/>, moving in that many steps.</summary>
    public WindowDriver Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        MoveTo(from);
        Xdotool("mousedown", "1");
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));

        Xdotool("mouseup", "1");
        return this;
    }

    /// <summary>What the window shows now, rows from the top down.</summary>
    /// <param name="file">Keeps the PNG there; by default it goes with the data folder.</param>
    public Texture Screenshot(string? file = null)
    {
        file ??= Path.Combine(DataFolder, $"screenshot-{++screenshots}.png");
        Run("import", "-window", Id, $"png:{file}");
        return new SkiaPictureCodec().Decode(File.ReadAllBytes(file));
    }

    /// <summary>Takes screenshots until one shows what the test waits for, and returns it.</summary>
    public Texture WaitFor(Func<Texture, bool> shows, string what, float seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        for (var picture = Screenshot(); ; picture = Screenshot())
        {
            if (shows(picture))
                return picture;

            if (host.HasExited || clock.Elapsed.TotalSeconds > seconds)
                throw new XunitException($"The window did not show {what} within {seconds} s.\n{ErrorOutput}");

            Thread.Sleep(100);
        }
    }

    /// <summary>Asks the host to end, as a closed window does, so that it still saves its last frame.</summary>
    public WindowDriver Quit()
    {
        Run("kill", "-TERM", host.Id.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <returns>The host's exit code.</returns>
    public int WaitForExit(float seconds)
    {
        if (!host.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new XunitException($"The desktop host still runs after {seconds} s.\n{ErrorOutput}");

        host.WaitForExit();
        return host.ExitCode;
    }

    /// <summary>Sends the host a signal, as the system or a terminal's Ctrl+C does.</summary>
    public void Signal(PosixSignal signal) => Run("kill", "-s", signal.ToString()[3..], HostId);

    /// <summary>The processes that the host started, and the ones those started, as they run now.</summary>
    public IReadOnlyList<int> Descendants()
    {
        Dictionary<int, List<int>> children = [];
        foreach (var folder in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id) || ParentOf(id) is not { } parent)
                continue;

            if (!children.TryGetValue(parent, out var siblings))
                children[parent] = siblings = [];

            siblings.Add(id);
        }

        List<int> found = [];
        var next = new Queue<int>([host.Id]);
        while (next.TryDequeue(out var id))
        {
            foreach (var child in children.GetValueOrDefault(id) ?? [])
            {
                found.Add(child);
                next.Enqueue(child);
            }
        }

        return found;
    }

    public bool HasExited => host.HasExited;

    /// <summary>Ends a process that should not be running any more, such as one that the host left behind.</summary>
    public static void End(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            process.Kill();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // It has ended by itself.
        }
    }

    /// <summary>True while the process runs; one that has ended and waits to be reaped counts as ended.</summary>
    public static bool IsRunning(int id) => State(id) is { } state && state[0] != 'Z' && state[0] != 'X';

    /// <summary>The command line of a process, its arguments joined by blanks; empty once it is gone.</summary>
    public static string CommandLine(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline").Replace('\0', ' ');
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Stops the host if it still runs and deletes its data.</summary>
    public void Dispose()
    {
        // Asked first, so that it clears up after itself as a user's stop lets it; ended only if it will not.
        try
        {
            if (!host.HasExited)
                Signal(PosixSignal.SIGTERM);
        }
        catch (XunitException)
        {
            // It ended in the meantime.
        }

        if (!host.WaitForExit(Patience))
            host.Kill(entireProcessTree: true);

        host.WaitForExit();
        host.Dispose();
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }

    /// <summary>A new window is black until the host has drawn into it.</summary>
    void WaitForFirstFrame()
    {
        var clock = Stopwatch.StartNew();
        while (IsBlack(Screenshot()))
        {
            if (host.HasExited || clock.Elapsed > Patience)
                throw new XunitException($"The desktop host drew nothing within {Patience.TotalSeconds} s.\n{ErrorOutput}");

            Thread.Sleep(100);
        }
    }

    static bool IsBlack(Texture picture)
    {
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 8 || pixels[i + 1] > 8 || pixels[i + 2] > 8)
                return false;
        }

        return true;
    }

    void FindWindow()
    {
        using var search = Process.Start(Command("xdotool", ["search", "--sync", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture)]))!;
        var found = search.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!search.WaitForExit(100))
        {
            if (host.HasExited || clock.Elapsed > Patience)
            {
                search.Kill();
                throw new XunitException(host.HasExited
                    ? $"The desktop host exited with code {host.ExitCode} before showing a window.\n{ErrorOutput}"
                    : $"The desktop host showed no window within {Patience.TotalSeconds} s.\n{ErrorOutput}");
            }
        }

        Id = found.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        foreach (var line in Run("xdotool", "getwindowgeometry", "--shell", Id).Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal))
                Width = int.Parse(line[6..], CultureInfo.InvariantCulture);
            else if (line.StartsWith("HEIGHT=", StringComparison.Ordinal))
                Height = int.Parse(line[7..], CultureInfo.InvariantCulture);
        }
    }

    void Xdotool(params string[] arguments)
    {
        Run("xdotool", arguments);
        Thread.Sleep(EventGap);
    }

    static string Run(string file, params string[] arguments)
    {
        using var process = Process.Start(Command(file, arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new XunitException($"'{file} {string.Join(' ', arguments)}' did not end within {Patience.TotalSeconds} s.");
        }

        if (process.ExitCode != 0)
            throw new XunitException($"'{file} {string.Join(' ', arguments)}' failed with code {process.ExitCode}: {error.Result}");

        return output.Result;
    }

    static ProcessStartInfo Command(string file, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        return start;
    }

    /// <summary>The build of the same configuration as the tests, else the newest one.</summary>
    static (string File, List<string> Arguments) HostCommand(List<string> switches)
    {
        var folder = Path.Combine(Repository.Artifacts, "bin", "Marvik.Desktop");
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var library = (Directory.Exists(folder) ? Directory.GetFiles(folder, "Marvik.Desktop.dll", SearchOption.AllDirectories) : [])
            .OrderByDescending(path => Path.GetFileName(Path.GetDirectoryName(path)) == configuration)
            .ThenByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault()
            ?? throw new XunitException($"The desktop host is not built; there is no Marvik.Desktop.dll below {folder}.");

        // A test run started in the background hands on SIGINT ignored, which the host, as any program, would keep; env
        // starts it with the signal's default, as from a terminal, and then becomes the host itself.
        var apphost = Path.ChangeExtension(library, null);
        List<string> host = File.Exists(apphost) ? [apphost] : ["dotnet", library];
        return ("env", ["--default-signal=INT", .. host, .. switches]);
    }

    string HostId => host.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fields of /proc/ID/stat after the program's name, which may itself hold blanks and brackets.</summary>
    static string? State(int id)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..];
        }
        catch (IOException)
        {
            return null;
        }
    }

    static int? ParentOf(int id) => State(id)?.Split(' ') is [_, var parent, ..] && int.TryParse(parent, out var found) ? found : null;

    static string Pixels(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
