using Marvik.ContentBuilder.Modelling;
using Marvik.Scenes;

namespace Marvik.ContentBuilder.Room;

/// <summary>
/// "Room": the living room round the stove in the 3D room, closed on every side to the measures of
/// <see cref="RoomMeasures"/>. An oak floor, a lit plaster wall on its far side (-z) with a painted skirting board, plain
/// plaster on the other three walls, and a plaster ceiling
/// lit to meet the far wall's top; the stove stands at the origin, in front of the far wall. Its light is
/// baked into its pictures.
/// </summary>
public static class LivingRoom
{
    public const string Name = "Room";

    /// <summary>Metres from the stove's foot to the wall behind it.</summary>
    public const float WallDistance = RoomMeasures.BackDepth;

    const float Width = 2 * RoomMeasures.HalfWidth, Height = RoomMeasures.Height, FrontDepth = RoomMeasures.FrontDepth;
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

        var (x, middle) = (Width / 2, (FrontDepth - WallDistance) / 2);
        // The board runs along the far wall and both side walls, which a turned camera sees.
        var paint = new Material(Shaders.Unlit) { Name = "Skirting_Paint" }.Set(Shaders.Color, Color.Hex(0xDCD5CA));
        var skirting = new MeshBuilder()
            .Append(Solids.RoundedBox(new(Width, SkirtingHeight, SkirtingDepth), 0.004f, 2), Matrix4x4.CreateTranslation(0, SkirtingHeight / 2, -WallDistance + SkirtingDepth / 2));
        foreach (var sign in new[] { -1, 1 })
            skirting.Append(Solids.RoundedBox(new(SkirtingDepth, SkirtingHeight, depth), 0.004f, 2), Matrix4x4.CreateTranslation(sign * (x - SkirtingDepth / 2), SkirtingHeight / 2, middle));

        Part(root, "Skirting", skirting, paint);

        // The sides the camera does not face head on: plaster a little in the shade of the lit wall.
        var side = new Material(Shaders.Unlit) { Name = "Wall_Plain" }.Set(Shaders.Color, Color.White)
            .Set(Shaders.MainTex, RoomTextures.PlasterSideWall(depth, Height));
        Part(root, "WallLeft", Plane(new(-x, 0, middle), Vector3.UnitX, Vector3.UnitY, depth, Height), side);
        Part(root, "WallRight", Plane(new(x, 0, middle), -Vector3.UnitX, Vector3.UnitY, depth, Height), side);
        Part(root, "WallFront", Plane(new(0, 0, FrontDepth), -Vector3.UnitZ, Vector3.UnitY, Width, Height), side);
        var ceiling = new Material(Shaders.Unlit) { Name = "Ceiling_Plaster" }.Set(Shaders.Color, Color.White)
            .Set(Shaders.MainTex, RoomTextures.PlasterCeiling(Width, depth));
        Part(root, "Ceiling", Plane(new(0, Height, middle - depth / 2), -Vector3.UnitY, Vector3.UnitZ, Width, depth), ceiling);
        return root;
    }

    /// <summary>
    /// A rectangle facing <paramref name="inward"/>, standing on <paramref name="foot"/> (the middle of its lower edge) and
    /// rising along <paramref name="up"/>; its picture spreads once over it, u across and v up from the foot.
    /// </summary>
    static MeshBuilder Plane(Vector3 foot, Vector3 inward, Vector3 up, float width, float height)
    {
        var across = Vector3.Cross(up, inward) * (width / 2);
        Vertex Corner(Vector3 at, float u, float v) => new(at, inward, new(u, v));
        return new MeshBuilder().Face(Corner(foot - across, 0, 0), Corner(foot + across, 1, 0), Corner(foot + across + up * height, 1, 1), Corner(foot - across + up * height, 0, 1));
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
