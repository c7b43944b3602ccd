using Marvik.ContentBuilder.Gltf;

namespace Marvik.ContentBuilder.Room;

/// <summary>
/// Writes the 3D room's furnishing where the app reads it: the platform folder, then "room". It carries no reflections of
/// its own: metal, glaze and glass at the stove's place mirror the renderer's studio with its bright soft boxes, as a
/// catalogue photographs a stove, where a picture of the pale room would lie on them as a flat veil.
/// </summary>
public static class RoomBundle
{
    public static string BundlePath => Path.Combine("Android", "room", "room.glb");

    /// <returns>The file written.</returns>
    public static string Write(string folder, IPictureCodec codec)
    {
        var path = Path.Combine(folder, BundlePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var world = new World(new Platform().Provide(codec), new SceneCatalog());
        File.WriteAllBytes(path, GlbWriter.Write(LivingRoom.Build(), [], codec, []));
        return path;
    }
}
