/*
 * Reads the host's command line into an immutable record and refuses what it cannot follow with a
 * SwitchException. Parse walks the arguments once, and each switch replaces the record with a
 * changed copy, so a repeated switch keeps its last value. Parse judges the text alone, while
 * CheckPaths goes to the disk and may create the data folder. The caller therefore runs CheckPaths
 * only when a scene is really to start.
 */
using System.Globalization;
using Zelvo.UpdateContentModule.Impl;

namespace Marvik.Desktop;

/// <summary>The host's command line.</summary>
public sealed record Switches
{
    /// <summary>
    /// Both bounds are allowed values, and ParseSize quotes them in its message.
    /// </summary>
    const int SmallestSide = 64;
    const int LargestSide = 16384;

    /// <summary>
    /// Written by hand, so a switch added to Parse must be added here too. The text is built on
    /// each call because it names the user's own settings path.
    /// </summary>
    public static string Help => $"""
        Usage: Marvik.Desktop [switches]

          --device tablet|phone   tablet (default): 1280x800, resizable. phone: upright, with the DPI and safe area of one
          --size WxH              the device's size in screen points; a display too small for it shows it scaled down
          --data DIR              persistent data, preferences, cache and gallery (default: the user's own folders)
          --settings FILE         JSON with "host", "user", "password" of the content server
                                  (default: {UserFolders.Settings})
          --scene NAME            start a sample or test scene in place of the product
          --list-scenes           print the names of the scenes that start by themselves and quit
          --seconds N             quit after N seconds, with exit code 1 if an exception was logged
          --screenshot FILE       save the last frame as a PNG picture on quitting
          --help                  print this and quit

        In the window:
          left button             one finger
          wheel                   a two-finger pinch over the 3D view; over a list it scrolls
          Shift+wheel             a two-finger turn over the 3D view
          middle or Shift+left drag   a two-finger pan over the 3D view
          Escape                  back
          F2                      turn the device between upright and on its side

        """;

    public Device Device { get; init; } = Device.Tablet;

    /// <summary>The device's size in screen points; null for the device's own.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Null means that the user named none. CheckPaths relies on that to be stricter with named
    /// paths, so a default must not be stored here.
    /// </summary>
    public string? DataFolder { get; init; }
    public string? SettingsFile { get; init; }

    /// <summary>The data folder that the run uses: the one named, else the user's own.</summary>
    public string DataPath => DataFolder ?? UserFolders.Data;

    /// <summary>The settings file that the run reads: the one named, else the user's own, which need not exist.</summary>
    public string SettingsPath => SettingsFile ?? UserFolders.Settings;
    /// <summary>
    /// Parse does not check the name against the catalog; StartScene.Choose does, and null leaves
    /// the choice to it.
    /// </summary>
    public string? Scene { get; init; }
    public bool ListScenes { get; init; }
    public double? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Takes "--name value" and "--name=value".</summary>
    /// <exception cref="SwitchException">The arguments are not understood.</exception>
    public static Switches Parse(IReadOnlyList<string> arguments)
    {
        var switches = new Switches();
        for (var i = 0; i < arguments.Count; i++)
        {
            var (name, inlineValue) = Split(arguments[i]);
            // Moves the loop's own index when it takes the next argument, so call it at most once
            // per switch. The next argument is taken whatever it looks like: "--scene --help" asks
            // for a scene called "--help".
            string Value() =>
                inlineValue ?? (i + 1 < arguments.Count ? arguments[++i] : throw new SwitchException($"{name} needs a value."));

            // Only the matching arm runs, so a switch without a value leaves the next argument
            // alone. The two last arms only pick the message: "-x" is an unknown switch, "x" an
            // unexpected argument.
            switches = name switch
            {
                "--device" => switches with { Device = ParseDevice(Value()) },
                "--size" => switches with { Size = ParseSize(Value()) },
                "--data" => switches with { DataFolder = Path.GetFullPath(NotEmpty(name, Value())) },
                "--settings" => switches with { SettingsFile = Path.GetFullPath(NotEmpty(name, Value())) },
                "--scene" => switches with { Scene = NotEmpty(name, Value()) },
                "--seconds" => switches with { Seconds = ParseSeconds(Value()) },
                "--screenshot" => switches with { Screenshot = Path.GetFullPath(NotEmpty(name, Value())) },
                "--list-scenes" => switches with { ListScenes = Flag(name, inlineValue) },
                "--help" or "-h" => switches with { ShowHelp = Flag(name, inlineValue) },
                _ when name.StartsWith('-') => throw new SwitchException($"Unknown switch \"{name}\"; --help lists them."),
                _ => throw new SwitchException($"Unexpected argument \"{name}\"; --help lists the switches."),
            };
        }

        return switches;
    }

    /// <summary>
    /// A settings file or data folder that the user named is their explicit choice, so one that cannot serve is refused
    /// before anything starts rather than passed over. So is a settings file, named or the user's own, that cannot be used
    /// as it is meant: run without its server, the app would quietly show old content.
    /// </summary>
    /// <exception cref="SwitchException">The settings file cannot be read or used, or the data folder cannot be written.</exception>
    public void CheckPaths()
    {
        // A named file must exist; the user's own may be missing, which CheckUsable accepts. A
        // named file passes through both checks, this one first so that the message speaks of
        // --settings.
        if (SettingsFile is { } settings)
            CheckReadable(settings);

        CheckUsable(SettingsPath);
        if (DataFolder is { } data)
            CheckWritable(data);
    }

    static void CheckUsable(string settings)
    {
        if (!File.Exists(settings))
            return;

        try
        {
            // The result is dropped, as the call only shows whether the content can be used.
            ContentServerSettings.Load(settings);
        }
        catch (InvalidDataException exception)
        {
            throw new SwitchException(exception.Message);
        }
    }

    static void CheckReadable(string file)
    {
        // File.Exists is false for a folder, so without this test the message would claim that the
        // path does not exist.
        if (Directory.Exists(file))
            throw new SwitchException($"--settings names the folder {file}; it takes a JSON file.");

        if (!File.Exists(file))
            throw new SwitchException($"--settings names {file}, which does not exist.");

        try
        {
            using var _ = File.OpenRead(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SwitchException($"--settings names {file}, which cannot be read: {exception.Message}");
        }
    }

    /// <summary>Made if it is missing, and tried with a file that is gone again at once.</summary>
    static void CheckWritable(string folder)
    {
        if (File.Exists(folder))
            throw new SwitchException($"--data names the file {folder}; it takes a folder.");

        try
        {
            Directory.CreateDirectory(folder);
            // The random name keeps the trial file from meeting an existing one, and closing it at
            // the end of the block deletes it.
            using var _ = File.Create(Path.Combine(folder, $".marvik-{Guid.NewGuid():N}"), 1, FileOptions.DeleteOnClose);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SwitchException($"--data names {folder}, which cannot be written: {exception.Message}");
        }
    }

    static (string Name, string? Value) Split(string argument)
    {
        // Only the first equals sign divides: "--data=a=b" gives "--data" and "a=b". "--scene="
        // gives an empty value, not null, so the next argument is not taken in its place. "-h=1"
        // stays whole and is then unknown.
        var equals = argument.IndexOf('=');
        return argument.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (argument[..equals], argument[(equals + 1)..])
            : (argument, null);
    }

    /// <summary>
    /// Even "--help=" is refused, since its value is empty rather than null.
    /// </summary>
    static bool Flag(string name, string? inlineValue) => inlineValue is null ? true : throw new SwitchException($"{name} takes no value.");

    /// <summary>
    /// Runs before Path.GetFullPath, which throws an ArgumentException on an empty path that Main
    /// does not catch.
    /// </summary>
    static string NotEmpty(string name, string value) => value.Length > 0 ? value : throw new SwitchException($"{name} needs a value.");

    /// <summary>
    /// The value is lowered but the device's name is not, so a device can be found only if its name
    /// is in lower case.
    /// </summary>
    static Device ParseDevice(string value) =>
        Device.All.FirstOrDefault(device => device.Name == value.ToLowerInvariant())
        ?? throw new SwitchException($"--device takes tablet or phone, not \"{value}\".");

    static (int, int) ParseSize(string value)
    {
        // "1280X800" gives two sides; "1280x800x2" gives three and is refused.
        var sides = value.Split('x', 'X');
        if (sides.Length == 2 && Side(sides[0]) is { } width && Side(sides[1]) is { } height)
            return (width, height);

        throw new SwitchException($"--size takes WxH with sides of {SmallestSide} to {LargestSide}, such as 1280x800, not \"{value}\".");
    }

    /// <summary>
    /// Digits only: a sign, a space or a number too large for an int gives null, as 63 and 16385
    /// do.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;

    /// <summary>
    /// The invariant culture reads "1.5" alike on every system; "1,5", "-1" and "1e3" are refused.
    /// "NaN" and "Infinity" can parse, and the two tests after it turn them away.
    /// </summary>
    static double ParseSeconds(string value) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
        && seconds > 0
        && double.IsFinite(seconds)
            ? seconds
            : throw new SwitchException($"--seconds takes a number of seconds above 0, not \"{value}\".");
}
