namespace Marvik.ContentBuilder.Stoves;

/// <summary>A rectangle on a face, in that face's own across (x) and up (y), measured from its lower left corner.</summary>
public readonly record struct FaceRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool Overlaps(FaceRect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public FaceRect Including(FaceRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}

/// <summary>One tile of a grid: where it lies, and its column and row from the lower left.</summary>
public readonly record struct LaidTile(FaceRect Rect, int Column, int Row);

/// <summary>The tiles of one face, and the rectangle of those left out for a door, with its joints, for a plate to fill.</summary>
public sealed record TileLayout(IReadOnlyList<LaidTile> Tiles, int Columns, int Rows, FaceRect? Gap);

/// <summary>Lays a face with equal tiles of about the size wished, equal joints between them and round the edge.</summary>
public static class TileGrid
{
    /// <param name="keepOut">Tiles that touch it are left out; together they leave a gap on the grid's own lines.</param>
    public static TileLayout Lay(Vector2 face, Vector2 wished, float joint, FaceRect? keepOut = null)
    {
        var columns = Math.Max(1, (int)MathF.Round((face.X - joint) / (wished.X + joint)));
        var rows = Math.Max(1, (int)MathF.Round((face.Y - joint) / (wished.Y + joint)));
        var size = new Vector2((face.X - joint * (columns + 1)) / columns, (face.Y - joint * (rows + 1)) / rows);
        List<LaidTile> tiles = [];
        FaceRect? gap = null;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var min = new Vector2(joint + column * (size.X + joint), joint + row * (size.Y + joint));
                var tile = new FaceRect(min, min + size);
                if (keepOut is { } door && tile.Overlaps(door))
                {
                    var withJoints = new FaceRect(tile.Min - new Vector2(joint), tile.Max + new Vector2(joint));
                    gap = gap?.Including(withJoints) ?? withJoints;
                    continue;
                }

                tiles.Add(new(tile, column, row));
            }
        }

        return new(tiles, columns, rows, gap);
    }
}
