using Marvik.ContentBuilder.Gltf;

namespace Marvik.ContentBuilder.Room;

/// <summary>Writes the 3D room's furnishing where the app reads it: the platform folder, then "room".</summary>
public static class RoomBundle
{
    public static string BundlePath => Path.Combine("Android", "room", "room.glb");

    /// <summary>Writes the room, then draws it from the stove's place and writes it again with that picture as its reflections.</summary>
    /// <returns>The file written.</returns>
    public static string Write(string folder, IPictureCodec codec, string fontsFolder)
    {
        var path = Path.Combine(folder, BundlePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Build(path, codec, probe: null);
        Build(path, codec, RoomProbe.Render(path, fontsFolder));
        return path;
    }

    static void Build(string path, IPictureCodec codec, Texture? probe)
    {
        using var world = new World(new Platform().Provide(codec), new SceneCatalog());
        var room = LivingRoom.Build();
        if (probe is not null)
        {
            var box = room.FindAllInChildren<MeshRenderer>().Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));
            RoomProbe.Add(room, probe, box);
        }

        File.WriteAllBytes(path, GlbWriter.Write(room, [], codec, probe is null ? [] : [probe]));
    }
}
