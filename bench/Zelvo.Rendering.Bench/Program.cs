using System.Globalization;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Zelvo.Rendering;
using Zelvo.Rendering.Bench;

// Times whole frames of the renderer in a real window and prints one "name value" line per figure: a reference pass (one
// lit plane over the window), a stove in a room with its fire lit, and how many references the room costs.
if (BenchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine("usage: Zelvo.Rendering.Bench [--size WxH] [--frames N] [--threads N] [--passes] "
        + "[--antialiasing None|EdgeFilter|Multisample2|Multisample4] [--screenshots DIR] [--assets DIR]");
    return 2;
}

// The software renderer reads its thread count when it loads; the bar was set on eight cores.
if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
    _ = Native.SetEnvironment("LP_NUM_THREADS", options.Threads.ToString(CultureInfo.InvariantCulture), 0);

using var window = new GlWindow("Bench", options.Width, options.Height);
window.SetVsync(false);
using var fonts = new FontCache(Path.Combine(options.Assets, "resources", "fonts"));
using var renderer = new WorldRenderer(window.ProcAddress, fonts);
if (options.Antialiasing is { } smoothing)
    renderer.Options = renderer.Options with { Antialiasing = smoothing };

using var gl = GL.GetApi(window.ProcAddress);
var stove = Path.Combine(options.Assets, "streaming", "Android", "stoves", "tove.glb");
var results = new FrameBench(window, renderer, gl, options).Run([BenchScenes.Reference, BenchScenes.Room(stove)]);
foreach (var line in BenchReport.Lines(results[0], results[1]))
    Console.WriteLine(line);

return 0;

static partial class Native
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int SetEnvironment(string name, string value, int overwrite);
}
