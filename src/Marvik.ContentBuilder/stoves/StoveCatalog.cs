using Marvik.ContentBuilder.Drawings;
using Marvik.ContentBuilder.Gltf;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>One stove put together: its template, its finishes' materials, its drawing and measures, and its sound.</summary>
public sealed record BuiltStove(StoveDesign Design, SceneObject Template, IReadOnlyList<Material> Finishes, Texture Drawing, Measures Measures, Sound Sound);

/// <summary>The range in its content order, and where each stove's files lie below a content folder.</summary>
public static class StoveCatalog
{
    public static IReadOnlyList<StoveDesign> Designs { get; } = [new Vida(), new Hedda(), new Lene(), new Tove(), new Runa(), new Greta()];

    /// <summary>The bundle's path below a content folder, as a record names it.</summary>
    public static string BundlePath(string stove) => Path.Combine("Android", BundleRecordPath(stove));

    /// <summary>The same path without the platform folder, which the app puts in front of it when it reads the record.</summary>
    public static string BundleRecordPath(string stove) => $"stoves/{stove.ToLowerInvariant()}.glb";

    public static string PreviewPath(string stove) => $"stoves/{stove.ToLowerInvariant()}_preview.png";

    /// <summary>Makes a stove in the current world; its pictures come out the same on every run.</summary>
    public static BuiltStove Build(StoveDesign design, string fontsFolder)
    {
        var materials = new StoveMaterials();
        var finishes = design.Finishes(materials);
        var template = StoveAssembly.Build(design, materials, finishes);
        var body = StoveAssembly.Bounds(template);
        var measures = Measures.Of(body, design.Flue.Top, design.Flue.Radius);
        var drawing = DimensionDrawing.Draw(template, measures, body, design.Flue.Top, design.Name, fontsFolder, StoveAssembly.MeasurementsName(design));
        var depth = Math.Clamp(design.Firebox.Width / 0.35f, 0.8f, 1.8f);
        var sound = new Sound(FireBuilder.SoundName, Audio.FireSound.Wav(Audio.FireSound.Samples(design.Seed, 4, depth)));
        var swapped = finishes.SelectMany(finish => finish.Swaps).Select(swap => swap.To).Distinct().ToArray();
        return new(design, template, [.. swapped, materials.LargeFlame, materials.Spark], drawing, measures, sound);
    }

    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> Write(string folder, IPictureCodec codec, string fontsFolder)
    {
        var platform = new Platform().Provide(codec);
        using var world = new World(platform, new SceneCatalog());
        List<string> written = [];
        foreach (var design in Designs)
        {
            var stove = Build(design, fontsFolder);
            var path = Path.Combine(folder, BundlePath(design.Name));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, GlbWriter.Write(stove.Template, stove.Finishes, codec, [stove.Drawing], [stove.Sound]));
            written.Add(path);
        }

        return written;
    }
}
