using Marvik.ContentBuilder.Gltf;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>Writes every stove's bundle where the content server's records name it: the platform folder, then "stoves".</summary>
public static class StoveCatalog
{
    /// <summary>The bundle's path below a content folder, as a record names it.</summary>
    public static string BundlePath(string stove) => Path.Combine("Android", "stoves", $"{stove.ToLowerInvariant()}.glb");

    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> Write(string folder, IPictureCodec codec)
    {
        var platform = new Platform().Provide(codec);
        using var world = new World(platform, new SceneCatalog());
        var materials = new StoveMaterials();
        var stove = Tove.Build(materials);
        var path = Path.Combine(folder, BundlePath(Tove.Name));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, GlbWriter.Write(stove, materials.Finishes, codec));
        return [path];
    }
}
