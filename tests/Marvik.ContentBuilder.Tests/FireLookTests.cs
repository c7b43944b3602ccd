using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Stoves;
using Marvik.ContentBuilder.Textures;
using Zelvo.Rendering;
using static Marvik.ContentBuilder.Tests.StoveLookTests;

namespace Marvik.ContentBuilder.Tests;

/// <summary>The fire as a customer looks into it, close at the glass: flames, their light on the lining, the embers and the logs.</summary>
[Collection(Drawing.Name)]
public sealed class FireLookTests
{
    const int Size = StoveLookTests.Size;

    /// <summary>
    /// Round the side and from above, as a customer walks round the stove or looks down into it in AR, the flames burn
    /// orange in tongues: no pale pink lump where all the licks crowd into one column or wash out over the bright room
    /// seen through the far pane.
    /// </summary>
    [Theory]
    [InlineData("Hedda", 80f, 0.25f)]
    [InlineData("Lene", 60f, 0.25f)]
    [InlineData("Vida", 50f, 0.25f)]
    [InlineData("Hedda", 20f, 0.84f)]
    [InlineData("Runa", 20f, 0.84f)]
    public void From_the_side_and_from_above_the_flames_burn_orange_in_tongues(string name, float angle, float down)
    {
        using var scene = Close(name, angle, down);
        var (pale, tongues) = (new List<float>(), new List<float>());
        for (var moment = 0; moment < 3; moment++)
        {
            scene.Step(20);
            var lit = scene.Render();
            var flames = Flames(scene, lit);
            for (var p = 0; p < flames.Length; p++)
            {
                // Pale pink: bright red with much blue and barely more green, the background's grey showing through.
                var (r, g, b) = (lit.Pixels[p * 4], lit.Pixels[p * 4 + 1], lit.Pixels[p * 4 + 2]);
                if (flames[p] > FlameStep)
                    pale.Add(r > 150 && b > 110 && g - b < 0.3f * (r - b) ? 1 : 0);
            }

            tongues.AddRange(Rows(flames, 0.4f, 0.55f, 0.7f).Select(row => (float)Peaks(row)));
        }

        var (share, crossings) = (pale.Average(), tongues.Average());
        Assert.True(share < 0.03f, $"Seen from {angle} degrees round and {down} down, {share:P0} of {name}'s flames are pale pink.");
        Assert.True(crossings > 1.95f, $"Seen from {angle} degrees round and {down} down, {name}'s flames cross a row {crossings:0.0} times: one lump.");
    }

    [Theory]
    [InlineData("Hedda")]
    [InlineData("Vida")]
    public void The_flames_burn_white_yellow_low_and_orange_to_red_at_their_tips(string name)
    {
        using var scene = Close(name, 0);
        scene.Step(30);
        var lit = scene.Render();
        var flames = Flames(scene, lit);
        var (bottom, top) = Extent(flames);
        var (low, high) = (new List<Vector3>(), new List<Vector3>());
        for (var y = top; y <= bottom; y++)
        {
            var up = (bottom - y) / (float)(bottom - top);
            for (var x = 0; x < Size; x++)
            {
                if (flames[y * Size + x] <= FlameStep)
                    continue;

                var i = (y * Size + x) * 4;
                var colour = new Vector3(lit.Pixels[i], lit.Pixels[i + 1], lit.Pixels[i + 2]);
                (up < 0.35f ? low : up > 0.7f ? high : null)?.Add(colour);
            }
        }

        var core = low.OrderByDescending(colour => colour.X + colour.Y + colour.Z).Take(Math.Max(1, low.Count / 10)).Aggregate(Vector3.Zero, (a, b) => a + b) / Math.Max(1, low.Count / 10);
        var tips = high.Aggregate(Vector3.Zero, (a, b) => a + b) / high.Count;
        Assert.True(core.X > 230 && core.Y > 0.69f * core.X && core.Z > 0.42f * core.X, $"The hottest of {name}'s flames low down is {core:0}, not yellow-white.");
        Assert.True(tips.Y < 0.65f * tips.X && tips.Z < 0.42f * tips.X, $"The tips of {name}'s flames are {tips:0}, not orange to red.");
    }

    /// <summary>Lene's round lining takes the light at a glancing angle that its sway changes from run to run, so it is left out.</summary>
    [Theory]
    [InlineData("Hedda")]
    [InlineData("Vida")]
    [InlineData("Tove")]
    [InlineData("Runa")]
    [InlineData("Greta")]
    public void The_fire_s_light_lights_the_firebox_lining_plainly_and_flickers_on_it(string name)
    {
        var (low, flicker) = Flicker(name);
        using var scene = Close(name, 0);
        scene.OnlyTheFire();
        var light = scene.Stove.FindAllInChildren<Light>().Single();
        light.Intensity = low;
        var dim = scene.Render();
        light.Intensity = low + flicker;
        var bright = scene.Render();
        scene.Paint(part => part.SceneObject.Name == "Firebox", Green);
        var lining = Painted(scene.Render(), rim: 1).ToArray();

        float Mean(Texture picture) => lining.Average(i => 0.299f * picture.Pixels[i] + 0.587f * picture.Pixels[i + 1] + 0.114f * picture.Pixels[i + 2]);
        var (darkest, brightest) = (Mean(dim), Mean(bright));
        Assert.True(lining.Length > 2000, $"Too little of {name}'s lining shows.");
        Assert.True(darkest > 23.8f, $"At its dimmest the fire lights {name}'s lining to {darkest:0} of 255 on average.");
        Assert.True(brightest > darkest * 1.3f, $"{name}'s lining flickers only from {darkest:0} to {brightest:0} of 255.");
    }

    [Theory]
    [InlineData("Hedda")]
    [InlineData("Vida")]
    [InlineData("Runa")]
    public void The_embers_glow_from_hot_cores_under_dark_crusts_and_change_as_they_burn(string name)
    {
        using var scene = Close(name, 0, down: 0.8f);
        scene.HideFlames();
        var first = scene.Render();
        scene.Step(45);
        var later = scene.Render();
        // Lit by nothing, so that only the green shows where the embers do.
        foreach (var light in Light.All.ToArray())
            light.Enabled = false;

        scene.Paint(part => part.SceneObject.Name == "Embers", Green);
        var embers = Painted(scene.Render(), rim: 1).ToArray();

        var glowing = embers.Count(i => IsGlowing(first, i));
        var brightness = embers.Select(i => first.Pixels[i] + first.Pixels[i + 1] + first.Pixels[i + 2]).Order().ToArray();
        var (crust, cores) = (brightness[brightness.Length / 5], brightness[brightness.Length * 19 / 20]);
        var hottest = embers.OrderByDescending(i => first.Pixels[i] + first.Pixels[i + 1]).Take(embers.Length / 20).Average(i => first.Pixels[i + 1] / (float)Math.Max(1, (int)first.Pixels[i]));
        var changed = embers.Count(i => IsGlowing(first, i) && Math.Abs(first.Pixels[i] + first.Pixels[i + 1] + first.Pixels[i + 2] - later.Pixels[i] - later.Pixels[i + 1] - later.Pixels[i + 2]) > 30);
        Assert.True(embers.Length > 800, $"Too little of {name}'s ember bed shows.");
        Assert.True(glowing > embers.Length / 25, $"Of {name}'s ember bed {glowing} of {embers.Length} pixels glow: a bed of dull red pebbles.");
        Assert.True(cores > 2 * crust, $"{name}'s brightest embers ({cores} of 765) glow barely more than their darker fifth ({crust}): no crust, no core.");
        Assert.True(hottest > 0.35f, $"The hottest embers of {name} glow green over red by only {hottest:0.00}: deep red, no hot core.");
        Assert.True(changed > glowing / 8, $"In 0.75 s only {changed} of the {glowing} glowing pixels of {name}'s ember bed changed their glow.");
    }

    static bool IsGlowing(Texture picture, int i) => picture.Pixels[i] > 150 && picture.Pixels[i] > 1.5f * picture.Pixels[i + 1];

    /// <summary>Along rows and down columns of the charcoal's picture, its cracks are of many widths and the plates between them of many sizes.</summary>
    [Fact]
    public void The_cracks_in_the_charcoal_run_irregular_in_width_and_spacing()
    {
        var picture = ProceduralTextures.Embers();
        var (cracks, plates) = (new List<float>(), new List<float>());
        for (var line = 0; line < picture.Height; line += 8)
        {
            Runs(picture, line, across: true, cracks, plates);
            Runs(picture, line, across: false, cracks, plates);
        }

        static float Spread(List<float> runs) => MathF.Sqrt(runs.Average(run => (run - runs.Average()) * (run - runs.Average()))) / runs.Average();
        var (widths, spacing) = (Spread(cracks), Spread(plates));
        Assert.True(widths > 0.6f, $"The cracks' widths spread by only {widths:0.00} of their mean ({cracks.Average():0.0} pixels): all alike.");
        Assert.True(spacing > 0.8f, $"The plates between cracks spread by only {spacing:0.00} of their mean ({plates.Average():0.0} pixels): a regular net.");
    }

    const int FlameStep = 30;

    /// <summary>A stove with its fire lit and the camera close at its firebox, from an angle round it and looking down by a share.</summary>
    static Drawn Close(string name, float angle, float down = 0.25f)
    {
        var scene = new Drawn(name, fire: true, angle);
        var box = scene.Design.Firebox;
        var centre = Vector3.Transform(box.Floor + new Vector3(0, box.Height * 0.4f, 0), scene.Stove.Transform.LocalToWorld);
        var turn = angle * MathF.PI / 180;
        var offset = new Vector3(MathF.Sin(turn), down, MathF.Cos(turn)) * MathF.Max(box.Width, box.Height) * 2.6f;
        scene.Camera.Transform.LocalPosition = centre + offset;
        scene.Camera.Transform.LocalRotation = Quaternion.LookRotation(-offset);
        scene.Step(1);
        return scene;
    }

    /// <summary>How much brighter each pixel is with the flames than without them; they burn on.</summary>
    static float[] Flames(Drawn scene, Texture? lit = null)
    {
        lit ??= scene.Render();
        var licks = scene.Stove.FindAllInChildren<ParticleSystem>().Single(system => system.SceneObject.Name == "Flames").Material!;
        var cards = scene.Stove.FindAllInChildren<MeshRenderer>().Where(part => part.SceneObject.Name == "FlameTongues").Select(part => part.SharedMaterials[0]);
        Material[] flames = [licks, .. cards];
        var colours = flames.Select(flame => flame.GetColor(Shaders.Color)).ToArray();
        foreach (var flame in flames)
            flame.Set(Shaders.Color, flame.GetColor(Shaders.Color) with { A = 0 });

        var without = scene.Render();
        for (var i = 0; i < flames.Length; i++)
            flames[i].Set(Shaders.Color, colours[i]);

        var difference = new float[Size * Size];
        for (var p = 0; p < difference.Length; p++)
        {
            var i = p * 4;
            difference[p] = (lit.Pixels[i] + lit.Pixels[i + 1] + lit.Pixels[i + 2] - without.Pixels[i] - without.Pixels[i + 1] - without.Pixels[i + 2]) / 3f;
        }

        return difference;
    }

    /// <summary>The lowest and the highest row where the flames show, counted from the top.</summary>
    static (int Bottom, int Top) Extent(float[] flames)
    {
        bool Shows(int y) => Enumerable.Range(0, Size).Count(x => flames[y * Size + x] > FlameStep) > 3;
        var rows = Enumerable.Range(0, Size).Where(Shows).ToArray();
        Assert.True(rows.Length > 20, "The flames hardly show.");
        return (rows[^1], rows[0]);
    }

    /// <summary>The flames' brightness along rows at the given shares of their height, from their foot up.</summary>
    static IEnumerable<float[]> Rows(float[] flames, params float[] heights)
    {
        var (bottom, top) = Extent(flames);
        foreach (var height in heights)
        {
            var y = (int)float.Lerp(bottom, top, height);
            yield return [.. Enumerable.Range(0, Size).Select(x => Enumerable.Range(-2, 5).Average(d => flames[y * Size + Math.Clamp(x + d, 0, Size - 1)]))];
        }
    }

    /// <summary>Tongues along a row: rises above the flames' step to twice the dip before them, each ended by a fall to half its height.</summary>
    static int Peaks(float[] row)
    {
        var (peaks, rising, peak, dip) = (0, false, 0f, 0f);
        foreach (var value in row)
        {
            if (rising)
            {
                peak = Math.Max(peak, value);
                if (value < peak * 0.5f)
                    (rising, dip) = (false, value);
            }
            else
            {
                dip = Math.Min(dip, value);
                if (value > FlameStep && value > 2 * dip)
                    (rising, peak, peaks) = (true, value, peaks + 1);
            }
        }

        return peaks;
    }

    /// <summary>Lengths of the crack and plate runs along one row (or column) of the picture, by how strongly its red glows.</summary>
    static void Runs(Texture picture, int line, bool across, List<float> cracks, List<float> plates)
    {
        var (run, inCrack, first) = (0, false, true);
        for (var step = 0; step < picture.Width; step++)
        {
            var (x, y) = across ? (step, line) : (line, step);
            var crack = picture.Pixels[(y * picture.Width + x) * 4] > 60;
            if (crack == inCrack)
            {
                run++;
                continue;
            }

            // The run cut by the picture's edge is no whole crack or plate.
            if (!first)
                (inCrack ? cracks : plates).Add(run);

            (run, inCrack, first) = (1, crack, false);
        }
    }

    /// <summary>The low of the fire light's flicker and how far above it the flicker reaches, as the stove's file sets them.</summary>
    static (float Low, float Flicker) Flicker(string name)
    {
        using var app = new TestWorld();
        app.World.Enter();
        var built = StoveCatalog.Build(StoveCatalog.Designs.Single(each => each.Name == name), Shipped.Fonts);
        var file = GlbWriter.Write(built.Template, built.Finishes, new SkiaPictureCodec(), [built.Drawing], [built.Sound]);
        var json = JsonNode.Parse(file.AsSpan(20, BitConverter.ToInt32(file, 12)))!;
        var light = json["nodes"]!.AsArray().OfType<JsonObject>().Single(node => (string?)node["name"] == "FireLight")["extras"]!["components"]!.AsArray()
            .Single(component => (string?)component!["type"] == "FireLight")!;
        return ((float)light["intensity"]!, (float)light["multiplier"]!);
    }
}
