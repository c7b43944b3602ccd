using System.Globalization;
using Marvik.Bench;
using Marvik.Desktop;
using Marvik.Scenes;

// Runs the real app in its window and prints one "name value" line per figure. Each mode is a process of its own:
//   floor                  the engine's own pipeline drawing one lit plane
//   walk [WxH]             the customer's walk through menu, room and AR, and the menu at rest, in a window of 1280x800
//                          or the size given
// Floor and walk set their frames against the machine's floor, one lit pass straight in OpenGL outside the engine, whose
// frames they draw between their own.
//   shots DIR              the walk, saving the menu, the room and AR as pictures in the folder
//   tour DIR SHAPE LANGUAGE every screen of the product as a picture in the folder, NN-name.png in the order walked, on
//                          the device shape (tablet-side, tablet-upright, phone-upright, phone-side) in DE or EN
//   long DIR SHAPE LANGUAGE a long session in the window, each stove twice, AR, the film and the web pages, failing at
//                          the first visit that logs an error or loses its stove; its pictures go to the folder
//   start PRODUCTS         the processor time from the process's start to the menu, over that many products
//   heavy TIMES            opening the first stove as a finer model, each triangle split into that many (1, or 3 and
//                          more)
const int Width = 1280, Height = 800;
var assets = Path.Combine(AppContext.BaseDirectory, "assets");
var data = Directory.CreateTempSubdirectory("marvik-bench-").FullName;
try
{
    switch (args)
    {
        case ["floor"]:
            var (floor, raw, perRaw) = Floor.Milliseconds(Width, Height, assets);
            Console.WriteLine(Figures.Line("floor_ms", floor));
            Console.WriteLine(Figures.Line("floor_per_raw", perRaw));
            Console.WriteLine(Figures.Line("floor_raw_ms", raw));
            return 0;
        case ["walk"]:
            return Run(Walk.Route.Everything, streaming: null);
        case ["walk", var size] when Size(size) is { } wide:
            return Run(Walk.Route.Everything, streaming: null, size: wide);
        case ["shots", var folder]:
            Directory.CreateDirectory(folder);
            return Run(Walk.Route.Everything, streaming: null, shots: folder);
        case ["tour", var folder, var shape, var language] when Tour.Shapes.TryGetValue(shape, out var device) && Tour.Languages.Contains(language):
            Directory.CreateDirectory(folder);
            return Host.Run(Switched(device.Device, device.Size), new SceneCatalog().AddProductScenes(), ProductScenes.Main, new Tour(folder, language));
        case ["long", var folder, var shape, var language] when Tour.Shapes.TryGetValue(shape, out var device) && Tour.Languages.Contains(language):
            Directory.CreateDirectory(folder);
            return Host.Run(Switched(device.Device, device.Size), new SceneCatalog().AddProductScenes(), ProductScenes.Main, new LongWalk(folder, language));
        case ["start", var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var products) && products > 0:
            return Run(Walk.Route.UpToTheMenu, Catalogue.WithProducts(Path.Combine(assets, "streaming"), products));
        case ["heavy", var text] when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var times) && times is 1 or > 2:
            var heavy = Catalogue.Copy(Path.Combine(assets, "streaming"));
            Console.WriteLine(Figures.Line("heavy_triangles", HeavyStove.Make(heavy, times), "0"));
            return Run(Walk.Route.ToTheFirstRoom, heavy);
        default:
            Console.Error.WriteLine(
                $"usage: Marvik.Bench floor | walk [WxH] | shots DIR | tour|long DIR {string.Join('|', Tour.Shapes.Keys)} {string.Join('|', Tour.Languages)} | start PRODUCTS | heavy TIMES");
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

int Run(Walk.Route route, string? streaming, string? shots = null, (int, int)? size = null)
{
    var figures = new Figures();
    var catalog = new SceneCatalog().AddProductScenes();
    var exit = Host.Run(Switched(Device.Tablet, size ?? (Width, Height)), catalog, ProductScenes.Main, new Walk(figures, route, streaming, shots));
    foreach (var line in figures.Lines())
        Console.WriteLine(line);

    if (streaming is not null)
        Directory.Delete(streaming, recursive: true);

    return exit;
}

static (int, int)? Size(string text) =>
    text.Split('x') is [var width, var height]
    && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0
    && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h > 0
        ? (w, h) : null;

Switches Switched(Device device, (int, int) size) =>
    new() { Device = device, Size = size, DataFolder = data, SettingsFile = Path.Combine(data, "settings.json") };
