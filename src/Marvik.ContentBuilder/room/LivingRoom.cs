using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Room;

/// <summary>
/// "Room": the living room behind the stove in the 3D room. An oak floor, a plaster wall on its far side (-z) with a
/// painted skirting board; the stove stands at the origin, in front of the wall. Its light is baked into its pictures.
/// </summary>
public static class LivingRoom
{
    public const string Name = "Room";

    /// <summary>Metres from the stove's foot to the wall behind it.</summary>
    public const float WallDistance = 1.5f;

    const float Width = 10, Height = 3.4f, FrontDepth = 8;
    const float PlankTile = 1.28f;
    const float SkirtingHeight = 0.07f, SkirtingDepth = 0.014f;

    public static SceneObject Build()
    {
        var root = SceneObject.Template(Name);
        var depth = WallDistance + FrontDepth;

        var floor = new Material(Shaders.Standard) { Name = "Floor_Oak" }
            .Set(Shaders.Color, Color.White).Set(Shaders.Metallic, 0f).Set(Shaders.Roughness, 0.62f)
            .Set(Shaders.MainTex, RoomTextures.OakPlanks()).Set(Shaders.OcclusionMap, RoomTextures.FloorLight(depth));
        Part(root, "Floor", Floor(depth), floor);

        var wall = new Material(Shaders.Unlit) { Name = "Wall_Plaster" }.Set(Shaders.Color, Color.White)
            .Set(Shaders.MainTex, RoomTextures.PlasterWall(Width, Height));
        Part(root, "Wall", Wall(), wall);

        var paint = new Material(Shaders.Unlit) { Name = "Skirting_Paint" }.Set(Shaders.Color, Color.Hex(0xDCD5CA));
        var skirting = Solids.RoundedBox(new(Width, SkirtingHeight, SkirtingDepth), 0.004f, 2);
        Part(root, "Skirting", skirting, paint).Transform.LocalPosition = new(0, SkirtingHeight / 2, -WallDistance + SkirtingDepth / 2);
        return root;
    }

    /// <summary>Planks tiled in metres (u across, v away), and a second set of coordinates over the whole floor for its light.</summary>
    static Mesh Floor(float depth)
    {
        var (x, near, far) = (Width / 2, FrontDepth, -WallDistance);
        var mesh = new MeshBuilder();
        Vertex Corner(float px, float pz) => new(new(px, 0, pz), Vector3.UnitY, new Vector2(px, -pz) / PlankTile);
        mesh.Face(Corner(-x, far), Corner(x, far), Corner(x, near), Corner(-x, near));
        var data = mesh.Build();
        return Named("Floor", data with { Uv2 = [.. data.Positions.Select(p => new Vector2((p.X + x) / Width, (p.Z - far) / depth))] });
    }

    /// <summary>The wall facing the stove, its picture spread once over it.</summary>
    static MeshBuilder Wall()
    {
        var (x, z) = (Width / 2, -WallDistance);
        var mesh = new MeshBuilder();
        Vertex Corner(float px, float py) => new(new(px, py, z), Vector3.UnitZ, new((px + x) / Width, 1 - py / Height));
        return mesh.Face(Corner(-x, 0), Corner(x, 0), Corner(x, Height), Corner(-x, Height));
    }

    static SceneObject Part(SceneObject parent, string name, MeshBuilder mesh, Material material) => Part(parent, name, mesh.ToMesh(name), material);

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var part = parent.Child(name);
        part.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return part;
    }

    static Mesh Named(string name, MeshData data)
    {
        var mesh = new Mesh { Name = name };
        mesh.Set(data);
        return mesh;
    }
}
