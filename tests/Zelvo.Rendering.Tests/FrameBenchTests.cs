/*
 * Runs the frame bench against a real GL window and checks the figures of its report, then checks
 * the report alone with made-up times. Both tests go through Figures, which turns the printed
 * lines back into numbers by name.
 */
using System.Globalization;
using Silk.NET.OpenGL;
using Zelvo.Rendering.Bench;

namespace Zelvo.Rendering.Tests;

[Collection(OwnWindow.Name)]
public class FrameBenchTests(GlFixture gl)
{
    /// <summary>Half of the last printed decimal: what rounding alone may move a printed figure by.</summary>
    const double Rounding = 0.005;

    [Fact]
    public void The_bench_times_the_reference_and_the_room_with_its_fire_and_prints_a_line_per_figure()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var options = new BenchOptions(64, 64, 2, 8, Passes: true, Screenshots: null, assets, Antialiasing: null);
        using var api = GL.GetApi(gl.Window.ProcAddress);
        var results = new FrameBench(gl.Window, gl.Renderer, api, options)
            .Run([BenchScenes.Reference, BenchScenes.Room(Path.Combine(assets, "streaming", "Android", "stoves", "tove.glb"))]);

        var lines = Figures(results[0], results[1]);
        foreach (var name in new[] { "frame_ms_reference", "frame_ms_room_with_fire", "ratio", "pass_ms_room_with_fire_opaque", "pass_ms_room_with_fire_blended" })
            Assert.True(lines.TryGetValue(name, out var value) && value > 0, $"{name} is missing or not positive.");

        // Compares with the unrounded times, so only the rounding of the printed ratio itself is
        // allowed for.
        Assert.Equal(results[1].Milliseconds / results[0].Milliseconds, lines["ratio"], Rounding);
        // The renderer belongs to the fixture, so the bench, run with Passes on, must leave pass
        // measuring switched off.
        Assert.False(gl.Renderer.Options.MeasurePasses);
    }

    /// <summary>A frame under a millisecond prints with few digits; the ratio is still that of the measured times.</summary>
    [Theory]
    [InlineData(0.4449, 2.633)]
    [InlineData(0.0151, 0.0449)]
    [InlineData(12.5, 25)]
    public void The_printed_ratio_is_that_of_the_measured_times_not_of_the_rounded_ones(double reference, double room)
    {
        // For 0.0151 and 0.0449 the true ratio is about 2.97, while the times rounded to two
        // decimals, 0.02 and 0.04, would give 2. The same value serves as both times of a result,
        // so cpu_ratio must match too.
        var lines = Figures(new("reference", reference, reference, []), new("room_with_fire", room, room, []));

        Assert.Equal(room / reference, lines["ratio"], Rounding);
        Assert.Equal(room / reference, lines["cpu_ratio"], Rounding);
        Assert.Equal(reference, lines["frame_ms_reference"], Rounding);
        Assert.Equal(room, lines["frame_ms_room_with_fire"], Rounding);
    }

    /// <summary>
    /// Expects a name, a space and a number on each line; a name printed twice makes ToDictionary
    /// throw. Parsing is culture-invariant, so the decimal point is read alike on every machine.
    /// </summary>
    static Dictionary<string, double> Figures(BenchResult reference, BenchResult room) =>
        BenchReport.Lines(reference, room).Select(line => line.Split(' '))
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
}
