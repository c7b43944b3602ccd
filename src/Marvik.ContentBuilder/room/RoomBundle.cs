using Marvik.ContentBuilder.Gltf;

namespace Marvik.ContentBuilder.Room;

/// <summary>Writes the 3D room's furnishing where the app reads it: the platform folder, then "room".</summary>
public static class RoomBundle
{
    public static string BundlePath => Path.Combine("Android", "room", "room.glb");

    /// <returns>The file written.</returns>
    public static string Write(string folder, IPictureCodec codec)
    {
        var platform = new Platform().Provide(codec);
        using var world = new World(platform, new SceneCatalog());
        var path = Path.Combine(folder, BundlePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, GlbWriter.Write(LivingRoom.Build(), [], codec));
        return path;
    }
}
