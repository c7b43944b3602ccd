using System.Diagnostics;
using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering.Bench;

/// <summary>
/// The median frame of a scene and the median of each of its passes, in milliseconds; and the processor time a frame took
/// on all the threads together, which another load on the machine does not stretch as it does the wall clock.
/// </summary>
sealed record BenchResult(string Scene, double Milliseconds, double ProcessorMilliseconds, IReadOnlyList<(string Pass, double Milliseconds)> Passes);

/// <summary>
/// Draws the scenes in turn, one frame each round, so that whatever else the machine is doing weighs on all of them alike.
/// Each frame is timed with the graphics card finished before and after it.
/// </summary>
sealed class FrameBench(GlWindow window, WorldRenderer renderer, GL gl, BenchOptions options)
{
    const float Step = 1 / 60f;
    const int WarmUp = 30;

    /// <summary>Whole frames first; then, if asked, a second run with the card finished after every pass, which costs a little.</summary>
    public IReadOnlyList<BenchResult> Run(IReadOnlyList<BenchScene> scenes)
    {
        var given = renderer.Options;
        try
        {
            var frames = Measure(scenes, passes: false);
            if (!options.Passes)
                return frames;

            var passes = Measure(scenes, passes: true);
            return [.. frames.Zip(passes, (whole, parts) => parts with { Milliseconds = whole.Milliseconds, ProcessorMilliseconds = whole.ProcessorMilliseconds })];
        }
        finally
        {
            renderer.Options = given;
        }
    }

    IReadOnlyList<BenchResult> Measure(IReadOnlyList<BenchScene> scenes, bool passes)
    {
        renderer.Options = renderer.Options with { MeasurePasses = passes };
        var codec = new SkiaPictureCodec();
        var runs = scenes.Select(scene => new SceneRun(scene, Open(scene, codec))).ToList();
        try
        {
            var clock = new Stopwatch();
            using var process = Process.GetCurrentProcess();
            for (var i = 0; i < WarmUp + options.Frames; i++)
            {
                foreach (var run in runs)
                {
                    run.World.Step(Step);
                    gl.Finish();
                    process.Refresh();
                    var processor = process.TotalProcessorTime;
                    clock.Restart();
                    renderer.Render(run.World, options.Width, options.Height);
                    gl.Finish();
                    clock.Stop();
                    process.Refresh();
                    processor = process.TotalProcessorTime - processor;
                    if (i == WarmUp + options.Frames - 1 && !passes && options.Screenshots is { } folder)
                        Save(codec, renderer.ReadFrame(), Path.Combine(folder, run.Scene.Name + ".png"));

                    window.Swap();
                    if (i >= WarmUp)
                        run.Book(clock.Elapsed.TotalMilliseconds, processor.TotalMilliseconds, renderer.PassMilliseconds);
                }
            }

            return [.. runs.Select(run => run.Result())];
        }
        finally
        {
            foreach (var run in runs)
                run.World.Dispose();
        }
    }

    World Open(BenchScene scene, SkiaPictureCodec codec)
    {
        var platform = new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardError());
        var world = new World(platform, new SceneCatalog().Add(scene.Name, scene.Build));
        Screen.Metrics = ScreenMetrics.Tablet(options.Width, options.Height);
        Stage.Load(scene.Name);
        world.Step(Step);
        scene.Furnish?.Invoke(world);
        return world;
    }

    static void Save(SkiaPictureCodec codec, Texture frame, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, codec.EncodePng(frame));
    }

    sealed class SceneRun(BenchScene scene, World world)
    {
        readonly List<double> frames = [], processor = [];
        readonly Dictionary<string, List<double>> passes = [];

        public BenchScene Scene => scene;
        public World World => world;

        public void Book(double milliseconds, double processorMilliseconds, IReadOnlyDictionary<string, double> passTimes)
        {
            frames.Add(milliseconds);
            processor.Add(processorMilliseconds);
            foreach (var (pass, time) in passTimes)
                (passes.TryGetValue(pass, out var list) ? list : passes[pass] = []).Add(time);
        }

        public BenchResult Result() => new(scene.Name, Median(frames), Median(processor), [.. passes.Select(pair => (pair.Key, Median(pair.Value)))]);

        static double Median(List<double> values)
        {
            values.Sort();
            return values.Count == 0 ? 0 : values[values.Count / 2];
        }
    }

    /// <summary>The log goes to standard error, where it stays apart from the printed figures.</summary>
    sealed class StandardError : ILogSink
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
    }
}
