/*
 * Turns the command line into one content-building job and an exit code. A pattern match over the
 * arguments picks a local function, which hands the work to a writer class, prints what was
 * written and returns 0. The two commands with switches first parse them into a record or a
 * message, and a message goes to Refuse, which prints the usage and returns 2. Failures that a job
 * throws are caught around the match and give 1. Previews and Turntable go through the same
 * Preview as render-preview, so the bundles they draw must already lie in the content folder.
 */
using System.Globalization;
using Marvik.ContentBuilder.Film;
using Marvik.ContentBuilder.Brochure;
using Marvik.ContentBuilder.Galleries;
using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Records;
using Marvik.ContentBuilder.Room;
using Marvik.ContentBuilder.Stoves;
using Zelvo.Rendering;
using Zelvo.UpdateContentModule.Api;

// Serves only to tell a known command with the wrong arguments from an unknown word. A new command
// needs an entry here as well as an arm in the match below, or its misuse is reported as "no
// command".
string[] Commands = ["stoves", "previews", "galleries", "brochure", "turntable", "records", "publish", "product", "room", "film", "render-preview"];

const string Usage = """
    Usage:
      Marvik.ContentBuilder stoves OUT_DIR
          writes every stove's bundle below OUT_DIR (Android/stoves/<name>.glb)
      Marvik.ContentBuilder previews CONTENT_DIR
          renders each stove's menu picture from its bundle below CONTENT_DIR (stoves/<name>_preview.png)
      Marvik.ContentBuilder galleries CONTENT_DIR
          takes the galleries' pictures of the stoves below CONTENT_DIR in the living room, fire lit (galleries/<gallery>/)
      Marvik.ContentBuilder brochure CONTENT_DIR
          writes the range's brochure, German and English, below CONTENT_DIR (brochure/marvik_brochure.pdf) from the stoves
          and their previews there
      Marvik.ContentBuilder turntable CONTENT_DIR STOVE
          renders the stove's bundle below CONTENT_DIR from 24 angles round, for a turntable (turntable/<name>/<nn>.png)
      Marvik.ContentBuilder records CONTENT_DIR
          writes the app content and status records for the stoves below CONTENT_DIR (Content/), measuring their files
      Marvik.ContentBuilder product CONTENT_DIR MODEL --name NAME --size SIZE --line-de TEXT [--line-de TEXT] --line-en TEXT [--line-en TEXT] [--title-de TEXT] [--title-en TEXT]
          adds the stove of a modelling tool's file MODEL (binary glTF), whose root node is NAME, to CONTENT_DIR's record as a
          product, keeping the others: copies it as the bundle, renders its menu picture and writes the record. SIZE is the
          room camera's: extraSmall, small, medium, large or extraLarge; each language gets one or two lines of description,
          and a title (NAME unless given). A product of the same name is replaced
      Marvik.ContentBuilder publish CONTENT_DIR SERVER_DIR
          writes a content server's folder: CONTENT_DIR's record and every file it names, all to be downloaded, with a new
          status; a file whose bytes SERVER_DIR already holds keeps its time stamp, so devices fetch only what changed
      Marvik.ContentBuilder room OUT_DIR
          writes the 3D room's furnishing below OUT_DIR (Android/room/room.glb)
      Marvik.ContentBuilder film CONTENT_DIR
          films the first stove below CONTENT_DIR turning with its fire lit, with its crackle (films/stove.mp4); needs ffmpeg
      Marvik.ContentBuilder render-preview BUNDLE PNG [--template NODE] [--angle DEGREES] [--finish MATERIAL] [--plate NODE] [--pipe on|off] [--fire on|off] [--size WxH]
          draws the bundle's stove (its root node NODE, else its first) in daylight from DEGREES round (0 is the front) and
          writes a PNG
    """;

try
{
    // The exact shapes come first and the fallbacks last, so a known command gets to a fallback
    // only when its argument count fits no shape: "room a b" is refused with "'room' takes other
    // arguments than 'a' 'b'." Turntable checks the stove's name here, matching case, before
    // anything is rendered. For product and render-preview, a null record from the parser means
    // that its second value holds the message.
    return args switch
    {
        ["--help" or "-h" or "help"] => Help(),
        ["stoves", var folder] => Stoves(folder),
        ["previews", var folder] => Previews(folder),
        ["galleries", var folder] => Galleries(folder),
        ["brochure", var folder] => WriteBrochure(folder),
        ["turntable", var folder, var stove] => StoveCatalog.Designs.Any(design => design.Name == stove) ? Turntable(folder, stove)
            : Refuse($"'{stove}' is none of the shipped stoves ({string.Join(", ", StoveCatalog.Designs.Select(design => design.Name))})."),
        ["records", var folder] => Records(folder),
        ["publish", var content, var server] => Publish(content, server),
        ["product", var content, var model, .. var rest] => ProductSwitches(rest) is var (fields, wrong) && fields is not null ? Product(content, model, fields) : Refuse(wrong),
        ["room", var folder] => Room(folder),
        ["film", var folder] => Film(folder),
        ["render-preview", var bundle, var png, .. var rest] => PreviewSwitches(rest) is var (options, wrong) && options is not null ? Preview(bundle, png, options) : Refuse(wrong),
        [] => Refuse("Name a command."),
        [var command, ..] when Commands.Contains(command) => Refuse($"'{command}' takes other arguments than {string.Join(" ", args.Skip(1).Select(each => $"'{each}'"))}."),
        [var command, ..] => Refuse($"'{command}' is no command."),
    };
}
catch (Exception failure) when (failure is InvalidDataException or InvalidOperationException or IOException)
{
    // The filter takes the failures that a message alone explains; a missing file or folder counts
    // as an IOException. Other exception types pass through and end the program unhandled. Files
    // written before the failure stay on disk.
    Console.Error.WriteLine(failure.Message);
    // This hint can appear only as long as NoDisplayException derives from one of the three types
    // in the filter.
    if (failure is NoDisplayException)
        Console.Error.WriteLine("On a machine without a screen, run it under a virtual display: xvfb-run -a dotnet run --project src/Marvik.ContentBuilder -c Release -- ...");

    // A script can tell a job that failed (1) from a command line that was refused (2).
    return 1;
}

int Stoves(string folder)
{
    // The division is between whole numbers, so sizes are rounded down: 1535 bytes print as 1 KB
    // and 1023 as 0 KB.
    foreach (var written in StoveCatalog.Write(folder, new SkiaPictureCodec(), ShippedFonts()))
        Console.WriteLine($"{written} ({new FileInfo(written).Length / 1024} KB)");

    return 0;
}

int Previews(string folder)
{
    foreach (var design in StoveCatalog.Designs)
    {
        // The bundle and the picture get their paths from the design's name, and the pipe is drawn
        // where the design has it permanently visible. A missing bundle ends the loop through
        // Preview's exception, with the earlier pictures already written.
        var code = Preview(Path.Combine(folder, StoveCatalog.BundlePath(design.Name)), Path.Combine(folder, StoveCatalog.PreviewPath(design.Name)), new PreviewOptions(Pipe: design.PipeIsPermanentlyVisible));
        if (code != 0)
            return code;
    }

    return 0;
}

int Galleries(string folder)
{
    foreach (var written in GalleryRenderer.Write(folder, GalleryCatalog.Galleries(StoveCatalog.Designs), ShippedFonts()))
        Console.WriteLine($"{written} ({new FileInfo(written).Length / 1024} KB)");

    return 0;
}

int WriteBrochure(string folder)
{
    var written = BrochureWriter.Write(folder, ShippedFonts());
    Console.WriteLine($"{written} ({new FileInfo(written).Length / 1024} KB)");
    return 0;
}

int Turntable(string folder, string stove)
{
    // Gives steps of 360 / 24 = 15 degrees: frame 0 is at 0 and frame 23 at 345, so a viewer that
    // wraps round meets no picture twice. The two-digit names, 00 to 23, sort in turning order.
    const int Frames = 24;
    var output = Path.Combine(folder, "turntable", stove.ToLowerInvariant());
    // Preview writes its PNG without creating folders, so this one must exist before the first
    // frame.
    Directory.CreateDirectory(output);
    var bundle = Path.Combine(folder, StoveCatalog.BundlePath(stove));
    for (var frame = 0; frame < Frames; frame++)
    {
        var png = Path.Combine(output, $"{frame:00}.png");
        var code = Preview(bundle, png, new PreviewOptions(AngleDegrees: frame * 360f / Frames, Width: 400, Height: 500));
        if (code != 0)
            return code;
    }

    return 0;
}

int Records(string folder)
{
    foreach (var written in ProductRecords.Write(folder, StoveCatalog.Designs))
        Console.WriteLine(written);

    return 0;
}

int Publish(string content, string server)
{
    // The time goes in as UTC, so the machine's time zone has no part in what is published.
    var published = ServerFolder.Publish(content, server, DateTime.UtcNow);
    foreach (var written in published.Written)
        Console.WriteLine(written);

    foreach (var changed in published.Changed)
        Console.WriteLine($"changed: {changed}");

    Console.WriteLine(published.Changed.Count == 0
        ? "No file changed: devices that hold the earlier set fetch only the two records."
        : $"{published.Changed.Count} files changed: devices that hold the earlier set fetch these.");
    return 0;
}

int Product(string content, string model, ProductFields fields)
{
    foreach (var written in NewProduct.Add(content, model, fields, DateTime.UtcNow, ShippedFonts()))
        Console.WriteLine(written);

    return 0;
}

int Room(string folder)
{
    var written = RoomBundle.Write(folder, new SkiaPictureCodec());
    Console.WriteLine($"{written} ({new FileInfo(written).Length / 1024} KB)");
    return 0;
}

int Film(string folder)
{
    // The film shows whichever design stands first in the catalogue, so reordering Designs changes
    // the stove that is filmed.
    var written = FilmRenderer.Write(folder, StoveCatalog.BundlePath(StoveCatalog.Designs[0].Name), ShippedFonts());
    Console.WriteLine($"{written} ({new FileInfo(written).Length / 1024} KB)");
    return 0;
}

int Preview(string bundle, string png, PreviewOptions options)
{
    // Checked before rendering, so that a mistyped relative path is answered with the folder it
    // was resolved from.
    if (!File.Exists(bundle))
        throw new InvalidDataException($"There is no file '{bundle}' (relative paths start at {Environment.CurrentDirectory}).");

    // The picture is rendered in full before the file is opened, so a failed render leaves an
    // earlier PNG as it was. The target's folder must exist.
    File.WriteAllBytes(png, PreviewRenderer.Render(bundle, options, ShippedFonts()));
    Console.WriteLine($"{png} ({new FileInfo(png).Length / 1024} KB)");
    return 0;
}

int Help()
{
    Console.WriteLine(Usage);
    return 0;
}

/// <summary>Says what was wrong first, then how the commands are written.</summary>
int Refuse(string? wrong)
{
    // Goes to the error stream, unlike Help, so redirected standard output stays empty when a
    // command is refused.
    Console.Error.WriteLine(wrong ?? "The arguments are wrong.");
    Console.Error.WriteLine();
    Console.Error.WriteLine(Usage);
    return 2;
}

/// <summary>The renderer wants a typeface even without text to draw: the repository's own, found above the working folder.</summary>
static string ShippedFonts()
{
    // Climbs from the working folder to the root of the drive and takes the first match. Started
    // in src/Marvik.ContentBuilder, it looks there, then in src, then in the repository's root.
    // The program can thus run from any folder inside the repository, but not from one outside it.
    for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
    {
        var fonts = Path.Combine(folder.FullName, "assets", "resources", "fonts");
        if (Directory.Exists(fonts))
            return fonts;
    }

    throw new InvalidOperationException("No assets/resources/fonts folder lies above the working folder.");
}

/// <returns>The options, or what is wrong with the switches.</returns>
static (PreviewOptions? Options, string? Wrong) PreviewSwitches(string[] rest)
{
    // Switches and values come in pairs, so an odd count leaves the last one alone: "--pipe on
    // --fire" is refused naming '--fire'. No switches at all is fine and gives the defaults.
    if (rest.Length % 2 != 0)
        return (null, $"'{rest[^1]}' needs a value after it.");

    var options = new PreviewOptions();
    for (var i = 0; i < rest.Length; i += 2)
    {
        var (name, value) = (rest[i], rest[i + 1]);
        // Each arm copies the options with one setting changed, so a repeated switch takes its
        // last value. A value that fails its test falls to the last arm just as an unknown switch
        // does: "--size 800x0" has a height below 1 and gives null. Angles are read in the
        // invariant culture, so 22.5 means the same on a German machine.
        PreviewOptions? read = name switch
        {
            "--angle" when float.TryParse(value, CultureInfo.InvariantCulture, out var angle) => options with { AngleDegrees = angle },
            "--finish" => options with { Finish = value },
            "--template" => options with { Template = value },
            "--plate" => options with { Plate = value },
            "--pipe" when value is "on" or "off" => options with { Pipe = value == "on" },
            "--fire" when value is "on" or "off" => options with { Fire = value == "on" },
            "--size" when value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
                && width is > 0 and <= 4096 && height is > 0 and <= 4096 => options with { Width = width, Height = height },
            _ => null,
        };
        if (read is null)
        {
            // Null alone does not say what was wrong, so the name is matched again: a known switch
            // had a bad value, any other name is unknown.
            return (null, name switch
            {
                "--angle" => $"--angle takes degrees, a number such as 30, not '{value}'.",
                "--pipe" or "--fire" => $"{name} takes on or off, not '{value}'.",
                "--size" => $"--size takes WIDTHxHEIGHT, each 1 to 4096 pixels, such as 800x1000, not '{value}'.",
                _ => $"render-preview has no switch '{name}'.",
            });
        }

        options = read;
    }

    return (options, null);
}

/// <returns>The fields, or what is wrong with the switches.</returns>
static (ProductFields? Fields, string? Wrong) ProductSwitches(string[] rest)
{
    if (rest.Length % 2 != 0)
        return (null, $"'{rest[^1]}' needs a value after it.");

    string? name = null, titleDe = null, titleEn = null;
    OrbitCameraSize? size = null;
    List<string> de = [], en = [];
    // Taken from the enum, so a size added there shows up in both messages below by itself.
    var sizes = string.Join(", ", Enum.GetNames<OrbitCameraSize>().Where(each => each != nameof(OrbitCameraSize.noSpecificOrbitCamera)));
    for (var i = 0; i < rest.Length; i += 2)
    {
        var value = rest[i + 1];
        switch (rest[i])
        {
            case "--name":
                name = value;
                break;
            // TryParse also accepts numbers, which would let "1" through as a size; the digit test
            // turns that away, and IsDefined rejects values without a member. The order matters:
            // an empty value already fails in TryParse, so value[0] is not read from it. Case
            // counts, so "Small" is refused and "small" taken.
            case "--size" when Enum.TryParse<OrbitCameraSize>(value, out var parsed) && Enum.IsDefined(parsed) && !char.IsAsciiDigit(value[0]):
                size = parsed;
                break;
            case "--size":
                return (null, $"--size is one of {sizes} (as written here), not '{value}'.");
            case "--title-de":
                titleDe = value;
                break;
            case "--title-en":
                titleEn = value;
                break;
            case "--line-de":
                // Description lines add up in the order given, whereas a repeated name, title or
                // size replaces the earlier one.
                de.Add(value);
                break;
            case "--line-en":
                en.Add(value);
                break;
            default:
                return (null, $"product has no switch '{rest[i]}'.");
        }
    }

    // Tested after the loop, because the switches may come in any order.
    if (name is null)
        return (null, "product needs --name, the stove's root node.");

    // A title left out falls back to the name in that language alone: with --title-en only, the
    // German title is the root node's name. The size has no fallback.
    return size is { } chosen ? (new(name, titleDe ?? name, titleEn ?? name, de, en, chosen), null) : (null, $"product needs --size, one of {sizes}.");
}
