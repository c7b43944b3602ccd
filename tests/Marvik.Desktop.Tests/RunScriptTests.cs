using System.Diagnostics;

namespace Marvik.Desktop.Tests;

/// <summary>The script that builds and opens the app, over a stand-in for the SDK that records how the app was run.</summary>
public sealed class RunScriptTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--help", 0, "")]
    [InlineData("--device phone --list-scenes", 0, "")]
    [InlineData("--scene Widgets", 1, "run.sh: there is no display; set DISPLAY or WAYLAND_DISPLAY")]
    public async Task Without_a_display_only_what_opens_a_window_is_refused(string line, int exitCode, string error)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var record = Path.Combine(folder, "run");
        var sdk = Path.Combine(folder, "dotnet");
        FakeProgram.Write(sdk, $"""
            #!/bin/sh
            case "$1" in
              --list-sdks) echo '10.0.100 [/sdk]' ;;
              run) shift; printf '%s\n' "$@" > '{record}' ;;
            esac
            """);
        var start = new ProcessStartInfo("/bin/bash", [Path.Combine(Repository(), "run.sh"), .. line.Split(' ')])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["PATH"] = $"{folder}:/usr/bin:/bin";
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var log = await script.StandardError.ReadToEndAsync();
        await output;
        await script.WaitForExitAsync();

        Assert.Equal(exitCode, script.ExitCode);
        Assert.StartsWith(error, log);
        if (exitCode == 0)
            Assert.Equal(line.Split(' '), File.ReadAllLines(record).SkipWhile(argument => argument != "--").Skip(1));
        else
            Assert.False(File.Exists(record));
    }

    /// <summary>The checkout's root, above the test's own output.</summary>
    static string Repository()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Marvik.slnx")))
                return at.FullName;
        }

        throw new InvalidOperationException($"No checkout holds {AppContext.BaseDirectory}.");
    }
}
