using System.Globalization;
using Marvik.Bench;
using Marvik.Desktop;
using Marvik.Scenes;

// Runs the real app in its window and prints one "name value" line per figure. Each mode is a process of its own:
//   floor                  the yardstick pass
//   walk                   the customer's walk through menu, room and AR, and the menu at rest
//   start PRODUCTS         the processor time from the process's start to the menu, over that many products
const int Width = 1280, Height = 800;
var assets = Path.Combine(AppContext.BaseDirectory, "assets");
var data = Directory.CreateTempSubdirectory("marvik-bench-").FullName;
try
{
    switch (args)
    {
        case ["floor"]:
            Console.WriteLine(FormattableString.Invariant($"floor_ms {Floor.Milliseconds(Width, Height, assets):0.00}"));
            return 0;
        case ["walk"]:
            return Run(full: true, streaming: null);
        case ["start", var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var products) && products > 0:
            return Run(full: false, Catalogue.WithProducts(Path.Combine(assets, "streaming"), products));
        default:
            Console.Error.WriteLine("usage: Marvik.Bench floor | walk | start PRODUCTS");
            return 2;
    }
}
finally
{
    Directory.Delete(data, recursive: true);
}

int Run(bool full, string? streaming)
{
    var figures = new Figures();
    var switches = new Switches { Size = (Width, Height), DataFolder = data, SettingsFile = Path.Combine(data, "settings.json") };
    var catalog = new SceneCatalog().AddProductScenes();
    var exit = Host.Run(switches, catalog, ProductScenes.Main, new Walk(figures, full, streaming));
    foreach (var line in figures.Lines())
        Console.WriteLine(line);

    if (streaming is not null)
        Directory.Delete(streaming, recursive: true);

    return exit;
}
