namespace Marvik.ContentBuilder.Modelling;

public static partial class Solids
{
    /// <summary>A flat rectangle about the origin facing +y, its picture repeated every <paramref name="tile"/> metres.</summary>
    public static MeshBuilder Plane(Vector2 size, float tile = 1)
    {
        var (x, z) = (size.X / 2, size.Y / 2);
        var mesh = new MeshBuilder();
        Wall(mesh, new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY, tile);
        return mesh;
    }

    /// <summary>The inside of a box about the origin with its front (+z) left open: a lining seen from within; without sides where those are glass.</summary>
    public static MeshBuilder OpenBox(Vector3 size, float tile = 1, bool sides = true)
    {
        var h = size / 2;
        var mesh = new MeshBuilder();
        Wall(mesh, new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z), Vector3.UnitZ, tile);
        if (sides)
        {
            Wall(mesh, new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), Vector3.UnitX, tile);
            Wall(mesh, new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), -Vector3.UnitX, tile);
        }

        Wall(mesh, new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), Vector3.UnitY, tile);
        Wall(mesh, new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), -Vector3.UnitY, tile);
        return mesh;
    }

    /// <summary>Scale, then turn, then move, as a node places its mesh.</summary>
    public static Matrix4x4 Place(Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
}
