using System.Collections.Concurrent;
using Marvik.Scenes;
using Zelvo.Rendering;

namespace Marvik.App.Tests.Scenes;

/// <summary>
/// Every scene that the host lists, the product first among them, runs for a few seconds in a real window. Scenes added
/// later are picked up from the list. They run side by side, each in a process of its own, since none touches the pointer.
/// </summary>
[Collection(WindowDriver.Collection)]
public sealed class StartableScenesWindowTests
{
    const float SecondsEach = 4;

    [WindowFact]
    public void The_product_and_every_listed_scene_run_in_a_window_without_an_exception()
    {
        var listed = WindowDriver.RunHost(["--list-scenes"], 60);
        Assert.Equal(0, listed.ExitCode);
        var scenes = listed.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(ProductScenes.Main, scenes);

        var failures = new ConcurrentBag<string>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount * 2 / 3) };
        var frames = Directory.CreateTempSubdirectory("marvik-scenes-");
        Parallel.ForEach(scenes, parallel, scene =>
        {
            // A loaded machine may still hold the product's opening curtain, of one colour, at the first run's end: a scene
            // shows nothing only if it still shows one colour after a run of four times the length.
            if (Run(scene, SecondsEach, frames, failures) is true && Run(scene, 4 * SecondsEach, frames, failures) is true)
                failures.Add($"{scene} shows nothing: its last frame is of one colour, after {SecondsEach} and {4 * SecondsEach} seconds.");
        });
        frames.Delete(recursive: true);

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order(StringComparer.Ordinal)));
    }

    /// <summary>Runs the scene for that long; whether its last frame is of one colour, or null when the run failed.</summary>
    static bool? Run(string scene, float seconds, DirectoryInfo frames, ConcurrentBag<string> failures)
    {
        var last = Path.Combine(frames.FullName, scene + ".png");
        var run = WindowDriver.RunHost(["--scene", scene, "--seconds", $"{seconds}", "--screenshot", last], 120);
        var exceptions = run.Log.Split('\n').Where(line => line.StartsWith("exception:", StringComparison.Ordinal)).ToList();
        if (run.ExitCode == 0 && exceptions.Count == 0)
            return WindowDriver.IsOneColour(new SkiaPictureCodec().Decode(File.ReadAllBytes(last)));

        failures.Add($"{scene} ended with code {run.ExitCode}:\n{(exceptions.Count > 0 ? string.Join('\n', exceptions) : Tail(run.Log))}");
        return null;
    }

    static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(12));
}
