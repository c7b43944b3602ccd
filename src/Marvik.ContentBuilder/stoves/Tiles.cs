using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// Glazed tiles for a tiled stove: a pillowed slab per tile, each reading its own cell of the glaze picture, so that the
/// tiles of a wall differ a little in tone as fired tiles do.
/// </summary>
public static class Tiles
{
    public const float Thickness = 0.014f;

    /// <summary>The tiles of a face in its own axes: across along x, up along y, out along +z from z = 0.</summary>
    public static MeshBuilder Face(TileLayout layout, Random random, int cells = Textures.ProceduralTextures.GlazeCells)
    {
        var mesh = new MeshBuilder();
        foreach (var (rect, _, _) in layout.Tiles)
        {
            var half = rect.Size / 2;
            var tile = Solids.Extrusion([new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)], Thickness, 0.0045f, MathF.Max(rect.Size.X, rect.Size.Y) * cells * 1.04f);
            var cell = new Vector2(random.Next(cells) + 0.5f, random.Next(cells) + 0.5f) / cells;
            mesh.Append(tile, Solids.Place(new(rect.Centre, 0)), cell);
        }

        return mesh;
    }

    /// <summary>
    /// A box of tiled walls round a core of that size standing on <paramref name="bottom"/>: front, both sides and back,
    /// the front leaving out the tiles over <paramref name="frontKeepOut"/> (in the front's own axes).
    /// </summary>
    /// <returns>The tiles, and where the front's gap lies in the front's axes.</returns>
    public static (MeshBuilder Mesh, FaceRect? Gap) Box(Vector3 core, float bottom, Vector2 wished, float joint, Random random, FaceRect? frontKeepOut = null)
    {
        var (w, h, d) = (core.X / 2, core.Y, core.Z / 2);
        var front = TileGrid.Lay(new(core.X, h), wished, joint, frontKeepOut);
        var side = TileGrid.Lay(new(core.Z, h), wished, joint);
        var back = TileGrid.Lay(new(core.X, h), wished, joint);
        var turn = (float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
        var mesh = new MeshBuilder()
            .Append(Face(front, random), Solids.Place(new(-w, bottom, d)))
            .Append(Face(side, random), Solids.Place(new(w, bottom, d), turn(90)))
            .Append(Face(back, random), Solids.Place(new(w, bottom, -d), turn(180)))
            .Append(Face(side, random), Solids.Place(new(-w, bottom, -d), turn(-90)));
        return (mesh, front.Gap);
    }
}
