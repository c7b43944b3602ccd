/*
 * Turns a plain stove model into a configurable one by looking up its children by name and adding
 * components that refer to them. Dress is the entry: it builds the fire first, because both the
 * settings and the fire's view need it, then the settings, then the views that take them. The
 * crackle and the drawing are computed in code, and finishes come from the bundle with a plain
 * material as fallback. A child that is missing mostly leaves a null reference or is skipped.
 */
using Zelvo.Fire;
using Zelvo.ProductVariants;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// Gives a copy of the shipped stove what a stove bundle carries: its fire with flames, sparks, light and crackle, its
/// configurator settings with pipe and plates, three finishes and a measurements drawing.
/// </summary>
static class StoveSampleDressing
{
    static readonly string[] finishes = ["Finish_CastIron", "Finish_Anthracite", "Finish_EnamelRed"];

    public static void Dress(SceneObject stove, AssetBundle bundle)
    {
        // Without a Firebox the fire is built directly under the stove.
        var fire = Fire(stove.FindChild("Firebox") ?? stove);
        var plates = stove.FindChild("Plates");
        var settings = stove.Add(new OfenSettings
        {
            parentOfFireParticleSystem = fire.SceneObject,
            parentOfPipe = stove.FindChild("Pipe"),
            parentOfFuSchu = plates,
            tropfenFuSchu = plates?.FindChild("Plate_Glass"),
            rundbogenFuSchu = plates?.FindChild("Plate_Steel"),
            rechteckFuSchu = plates?.FindChild("Plate_Stone"),
            measurementsPicture = Drawing(),
        });
        // The pipe starts hidden, while the settings above keep their reference to it.
        stove.FindChild("Pipe")?.SetActive(false);
        stove.Add(new StoveConfigurationView { ofenSettings = settings });
        stove.Add(new FireControllerView { fireController = fire });
        stove.Add(new MaterialPropertyView { materialSwapper = Finishes(stove, bundle) });
    }

    static FireParticleSystemController Fire(SceneObject firebox)
    {
        var logs = firebox.FindChild("Logs")?.Find<MeshRenderer>();
        var embers = firebox.FindChild("Embers")?.Find<MeshRenderer>();
        // Without a logs mesh the box has no size and its centre lies 0.3 up, so the fire sits at
        // that height; with one, half the height added to the centre puts it at the top of the
        // logs.
        var bounds = logs?.Mesh?.Bounds ?? new Bounds(new(0, 0.3f, 0), Vector3.Zero);
        var fire = firebox.Child("Fire");
        fire.Transform.LocalPosition = bounds.Center + new Vector3(0, bounds.Size.Y / 2, 0);

        // This one material goes to the flames, the sparks and the controller's large flame, so a
        // change to it reaches them all.
        var flame = new Material(Shaders.Unlit) { Name = "Flame" }.Set(Shaders.Color, new Color(1, 0.55f, 0.2f, 1))
            .Set(Shaders.EmissionColor, new Color(2.4f, 0.9f, 0.25f, 1));
        // With 40 particles a second living 0.5 to 0.9 seconds, some 20 to 36 burn at once.
        // Neither this system nor the sparks play on waking; both are handed to the controller
        // below.
        var flames = fire.Child("Flames").Add(new ParticleSystem
        {
            StartLifetime = new(0.5f, 0.9f),
            StartSpeed = new(0.15f, 0.3f),
            StartSize = new(0.05f, 0.11f),
            RateOverTime = 40,
            Shape = new() { Kind = ParticleShapeKind.Box, BoxSize = new(0.24f, 0.02f, 0.14f) },
            Material = flame,
            PlayOnAwake = false,
        });
        var sparks = fire.Child("Sparks").Add(new ParticleSystem
        {
            StartLifetime = new(0.8f, 1.6f),
            StartSpeed = new(0.2f, 0.5f),
            StartSize = new(0.005f, 0.012f),
            RateOverTime = 6,
            Material = flame,
            PlayOnAwake = false,
        });
        var glow = fire.Child("FireLight");
        var light = glow.Add(new Light { Type = LightType.Point, Color = new(1, 0.58f, 0.28f, 1), Range = 2.5f, Intensity = 3.5f });
        glow.Add<FireLight>();
        var sound = fire.Child("FireSound").Add(new AudioSource { Clip = Crackle(), Loop = true, Volume = 0.8f });

        return fire.Add(new FireParticleSystemController
        {
            fireParticleSystem = flames,
            fireEmberParticleSystem = sparks,
            fireLight = light,
            emberEmissionStartColor = new(2.2f, 0.7f, 0.15f, 1),
            emberEmissionEndColor = new(0.9f, 0.2f, 0.04f, 1),
            emberAshEmissiionStartColor = new(0.6f, 0.18f, 0.05f, 1),
            emberAshEmissionEndColor = new(0.25f, 0.06f, 0.02f, 1),
            largeFlameMaterial = flame,
            emberMaterial = embers?.SharedMaterial,
            emberAshMaterial = logs?.SharedMaterial,
            audioSource = sound,
        });
    }

    /// <summary>One finish per variant for the body and the door, coloured on its button as the material is.</summary>
    static MaterialSwapperDefault Finishes(SceneObject stove, AssetBundle bundle)
    {
        // The legs take the finish as well. OfType drops the nulls of parts not found, so a stove
        // lacking one still gets swaps for the others.
        MeshRenderer[] parts = [.. new[] { "Body", "Door", "Legs" }.Select(name => stove.FindChild(name)?.Find<MeshRenderer>()).OfType<MeshRenderer>()];
        // The list is made once because it is read twice below: a lazy query would run again and
        // create a second set of fallback materials. Both results follow its order, so button and
        // finish share an index.
        var materials = finishes.Select(name => bundle.LoadAsset<Material>(name) ?? new Material(Shaders.Standard) { Name = name }).ToList();
        return stove.Add(new MaterialSwapperDefault
        {
            materialSwapSettings = [.. materials.Select(material => new MaterialSwapSetting
            {
                variantName = material.Name,
                singleMeshRendererSwapSettings = [.. parts.Select(part => new SingleMeshRendererSwapSetting { meshRenderer = part, material = [material] })],
            })],
            materialChangeUIElements = [.. materials.Select(material => new MaterialChangeUIElement(material.GetColor(Shaders.Color).WithAlpha(1), null))],
        });
    }

    /// <summary>A loop of soft noise with random cracks, a second long.</summary>
    static AudioClip Crackle()
    {
        const int Rate = 22050;
        // The fixed seed makes the same crackle on each run.
        var random = new Random(7);
        var samples = new float[Rate];
        var hiss = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // Each step keeps 97 percent of the last value and adds at most 0.015 either way, so
            // the hiss stays within 0.015 / 0.03 = 0.5.
            hiss = hiss * 0.97f + (random.NextSingle() - 0.5f) * 0.03f;
            // At 22050 samples, a chance of 0.0009 gives about 20 cracks in the loop, each up to
            // 0.8 either way.
            var crack = random.NextDouble() < 0.0009 ? (random.NextSingle() - 0.5f) * 1.6f : 0;
            // Doubled hiss can near 1 and a crack can add 0.8, so the sum needs the clamp.
            samples[i] = Math.Clamp(hiss * 2 + crack, -1, 1);
        }

        return new AudioClip("Crackle", samples, 1, Rate);
    }

    /// <summary>A dimension drawing on paper: the stove's outline with a width and a height line.</summary>
    static Texture Drawing()
    {
        const int Width = 720, Height = 560;
        var pixels = new byte[Width * Height * 4];
        var (paper, ink) = (Theme.Card, Theme.Ink);
        for (var i = 0; i < Width * Height; i++)
            Put(pixels, i, paper);

        // Fills the rectangle between two corners, both included, so a difference of 2 draws three
        // pixels. Nothing checks the range: x must stay below Width, or the ink lands in the next
        // row.
        void Line(int x0, int y0, int x1, int y1)
        {
            for (var x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
            {
                for (var y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                    Put(pixels, y * Width + x, ink);
            }
        }

        (int L, int R, int T, int B) box = (250, 470, 90, 470);
        Line(box.L, box.T, box.R, box.T + 2);
        Line(box.L, box.B - 2, box.R, box.B);
        Line(box.L, box.T, box.L + 2, box.B);
        Line(box.R - 2, box.T, box.R, box.B);
        Line(box.L + 40, box.T + 80, box.R - 40, box.T + 81);
        Line(box.L + 40, box.T + 260, box.R - 40, box.T + 261);
        // The dimension lines stand 40 pixels off the outline, at row 510 and column 510, within
        // the 720 by 560 picture; moving the box must keep them inside.
        Line(box.L, box.B + 40, box.R, box.B + 41);
        Line(box.R + 40, box.T, box.R + 41, box.B);
        return new Texture(Width, Height, pixels);
    }

    /// <summary>
    /// Takes a pixel index, not a byte offset: pixel 10 fills bytes 40 to 43. Channels are expected
    /// from 0 to 1 and are cut, not rounded, so 0.5 gives 127; the colour's own alpha is ignored.
    /// </summary>
    static void Put(byte[] pixels, int at, Color color)
    {
        pixels[at * 4] = (byte)(color.R * 255);
        pixels[at * 4 + 1] = (byte)(color.G * 255);
        pixels[at * 4 + 2] = (byte)(color.B * 255);
        pixels[at * 4 + 3] = 255;
    }
}
