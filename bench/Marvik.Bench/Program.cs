using System.Globalization;
using Marvik.Bench;
using Marvik.Desktop;
using Marvik.Scenes;

// Runs the real app in its window and prints one "name value" line per figure. Each mode is a process of its own:
//   raw                    the machine's floor: one lit pass straight in OpenGL, outside the engine
//   floor                  the engine's own pipeline drawing one lit plane
//   walk                   the customer's walk through menu, room and AR, and the menu at rest
//   shots DIR              the walk, saving the menu, the room and AR as pictures in the folder
//   start PRODUCTS         the processor time from the process's start to the menu, over that many products
const int Width = 1280, Height = 800;
var assets = Path.Combine(AppContext.BaseDirectory, "assets");
var data = Directory.CreateTempSubdirectory("marvik-bench-").FullName;
try
{
    switch (args)
    {
        case ["raw"]:
            Console.WriteLine(FormattableString.Invariant($"raw_ms {Raw.Milliseconds(Width, Height):0.00}"));
            return 0;
        case ["floor"]:
            Console.WriteLine(FormattableString.Invariant($"floor_ms {Floor.Milliseconds(Width, Height, assets):0.00}"));
            return 0;
        case ["walk"]:
            return Run(full: true, streaming: null);
        case ["shots", var folder]:
            Directory.CreateDirectory(folder);
            return Run(full: true, streaming: null, shots: folder);
        case ["start", var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var products) && products > 0:
            return Run(full: false, Catalogue.WithProducts(Path.Combine(assets, "streaming"), products));
        default:
            Console.Error.WriteLine("usage: Marvik.Bench raw | floor | walk | shots DIR | start PRODUCTS");
            return 2;
    }
}
finally
{
    Directory.Delete(data, recursive: true);
}

int Run(bool full, string? streaming, string? shots = null)
{
    var figures = new Figures();
    var switches = new Switches { Size = (Width, Height), DataFolder = data, SettingsFile = Path.Combine(data, "settings.json") };
    var catalog = new SceneCatalog().AddProductScenes();
    var exit = Host.Run(switches, catalog, ProductScenes.Main, new Walk(figures, full, streaming, shots));
    foreach (var line in figures.Lines())
        Console.WriteLine(line);

    if (streaming is not null)
        Directory.Delete(streaming, recursive: true);

    return exit;
}
