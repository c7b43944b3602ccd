using System.Globalization;
using Marvik.Bench;
using Marvik.Desktop;
using Marvik.Scenes;

// Runs the real app in its window and prints one "name value" line per figure. Each mode is a process of its own:
//   raw                    the machine's floor: one lit pass straight in OpenGL, outside the engine
//   floor                  the engine's own pipeline drawing one lit plane
//   walk                   the customer's walk through menu, room and AR, and the menu at rest
//   shots DIR              the walk, saving the menu, the room and AR as pictures in the folder
//   tour DIR SHAPE LANGUAGE every screen of the product as a picture in the folder, NN-name.png in the order walked, on
//                          the device shape (tablet-side, tablet-upright, phone-upright, phone-side) in DE or EN
//   long DIR SHAPE LANGUAGE a long session in the window, each stove twice, AR, the film and the web pages, failing at
//                          the first visit that logs an error or loses its stove; its pictures go to the folder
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
        case ["tour", var folder, var shape, var language] when Tour.Shapes.TryGetValue(shape, out var device) && Tour.Languages.Contains(language):
            Directory.CreateDirectory(folder);
            return Host.Run(Switched(device.Device, device.Size), new SceneCatalog().AddProductScenes(), ProductScenes.Main, new Tour(folder, language));
        case ["long", var folder, var shape, var language] when Tour.Shapes.TryGetValue(shape, out var device) && Tour.Languages.Contains(language):
            Directory.CreateDirectory(folder);
            return Host.Run(Switched(device.Device, device.Size), new SceneCatalog().AddProductScenes(), ProductScenes.Main, new LongWalk(folder, language));
        case ["start", var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var products) && products > 0:
            return Run(full: false, Catalogue.WithProducts(Path.Combine(assets, "streaming"), products));
        default:
            Console.Error.WriteLine(
                $"usage: Marvik.Bench raw | floor | walk | shots DIR | tour|long DIR {string.Join('|', Tour.Shapes.Keys)} {string.Join('|', Tour.Languages)} | start PRODUCTS");
            return 2;
    }
}
catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
{
    // A step of the walk that could not be taken: what it waited for or looked for, and no trace.
    Console.Error.WriteLine($"Marvik.Bench: {failure.Message}");
    return 1;
}
finally
{
    Directory.Delete(data, recursive: true);
}

int Run(bool full, string? streaming, string? shots = null)
{
    var figures = new Figures();
    var catalog = new SceneCatalog().AddProductScenes();
    var exit = Host.Run(Switched(Device.Tablet, (Width, Height)), catalog, ProductScenes.Main, new Walk(figures, full, streaming, shots));
    foreach (var line in figures.Lines())
        Console.WriteLine(line);

    if (streaming is not null)
        Directory.Delete(streaming, recursive: true);

    return exit;
}

Switches Switched(Device device, (int, int) size) =>
    new() { Device = device, Size = size, DataFolder = data, SettingsFile = Path.Combine(data, "settings.json") };
