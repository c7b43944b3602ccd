using System.Globalization;
using Silk.NET.OpenGL;
using Zelvo.Rendering.Bench;

namespace Zelvo.Rendering.Tests;

[Collection(OwnWindow.Name)]
public class FrameBenchTests(GlFixture gl)
{
    [Fact]
    public void The_bench_times_the_reference_and_the_room_with_its_fire_and_prints_a_line_per_figure()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var options = new BenchOptions(64, 64, 2, 8, Passes: true, Screenshots: null, assets, Antialiasing: null);
        using var api = GL.GetApi(gl.Window.ProcAddress);
        var results = new FrameBench(gl.Window, gl.Renderer, api, options)
            .Run([BenchScenes.Reference, BenchScenes.Room(Path.Combine(assets, "streaming", "Android", "stoves", "tove.glb"))]);

        var lines = BenchReport.Lines(results[0], results[1]).Select(line => line.Split(' ')).ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
        foreach (var name in new[] { "frame_ms_reference", "frame_ms_room_with_fire", "ratio", "pass_ms_room_with_fire_opaque", "pass_ms_room_with_fire_blended" })
            Assert.True(lines.TryGetValue(name, out var value) && value > 0, $"{name} is missing or not positive.");

        Assert.Equal(lines["frame_ms_room_with_fire"] / lines["frame_ms_reference"], lines["ratio"], 0.02);
        Assert.False(gl.Renderer.Options.MeasurePasses);
    }
}
