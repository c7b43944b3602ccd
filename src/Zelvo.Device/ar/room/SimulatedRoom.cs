namespace Zelvo.AR;

/// <summary>
/// The furnished room that the simulated AR service looks at, in session space (metres, y up, the hand-held camera starting
/// above the origin): a grey-blue living room with a rug, a table by the window and framed pictures on the walls.
/// </summary>
public sealed class SimulatedRoom
{
    public const float WallHeight = 2.7f;
    public const float TableHeight = 0.74f;

    /// <summary>Floor corners: x from <see cref="Min"/>.X to <see cref="Max"/>.X, z likewise.</summary>
    public static readonly Vector2 Min = new(-2.8f, -1.6f), Max = new(2.8f, 5.2f);

    public static readonly Bounds Table = Bounds.Between(new(1.0f, 0, 3.2f), new(2.4f, TableHeight, 4.0f));
    public static readonly Bounds Rug = Bounds.Between(new(-1.5f, 0, 1.6f), new(0.9f, 0.01f, 3.6f));

    /// <summary>The window in the right wall: its centre and (width, height).</summary>
    public static readonly (Vector3 Center, Vector2 Size) Window = (new(Max.X, 1.45f, 2.2f), new(1.6f, 1.5f));

    public SimulatedRoom()
    {
        var middle = (Min + Max) / 2;
        var half = (Max - Min) / 2;
        Surfaces =
        [
            new("Floor", SurfaceAlignment.Horizontal, new(middle.X, 0, middle.Y), Vector3.UnitX, Vector3.UnitY, half),
            new("Table", SurfaceAlignment.Horizontal, Table.Center with { Y = TableHeight }, Vector3.UnitX, Vector3.UnitY,
                new(Table.Size.X / 2, Table.Size.Z / 2)),
            Wall("FarWall", new(middle.X, 0, Max.Y), -Vector3.UnitZ, half.X),
            Wall("NearWall", new(middle.X, 0, Min.Y), Vector3.UnitZ, half.X),
            Wall("LeftWall", new(Min.X, 0, middle.Y), Vector3.UnitX, half.Y),
            Wall("RightWall", new(Max.X, 0, middle.Y), -Vector3.UnitX, half.Y),
        ];
        Pictures =
        [
            new("Harbour", new(-1.1f, 1.55f, Max.Y - 0.02f), -Vector3.UnitZ, new(0.9f, 0.65f), Color.Hex(0x4F6F8C)),
            new("Dunes", new(0.55f, 1.6f, Max.Y - 0.02f), -Vector3.UnitZ, new(0.5f, 0.7f), Color.Hex(0xC99A62)),
            new("Forest", new(Min.X + 0.02f, 1.5f, 2.6f), Vector3.UnitX, new(0.8f, 0.6f), Color.Hex(0x4E6B4A)),
        ];
    }

    public IReadOnlyList<RoomSurface> Surfaces { get; }
    public IReadOnlyList<RoomPicture> Pictures { get; }

    /// <summary>The nearest surface that the ray meets, with the distance, or null where the table's side is nearer.</summary>
    public (RoomSurface Surface, float Distance)? Cast(Ray ray)
    {
        (RoomSurface, float)? nearest = null;
        foreach (var surface in Surfaces)
        {
            if (surface.Hit(ray) is { } distance && (nearest is null || distance < nearest.Value.Item2))
                nearest = (surface, distance);
        }

        // The table's sides are nothing to track, but they hide what lies behind them.
        return nearest is { } found && TableSide(ray) is { } side && side < found.Item2 ? null : nearest;
    }

    /// <summary>How much of the window a view in this direction takes in, 0 to 1: the light meter of the camera.</summary>
    public static float Daylight(Vector3 direction) => Maths.Clamp01(0.5f + 0.5f * Vector3.Dot(direction.Normalized, Vector3.UnitX));

    static RoomSurface Wall(string name, Vector3 foot, Vector3 normal, float halfWidth) =>
        new(name, SurfaceAlignment.Vertical, foot + Vector3.UnitY * WallHeight / 2, Vector3.Cross(normal, Vector3.UnitY), normal,
            new(halfWidth, WallHeight / 2));

    /// <summary>The distance to the table's box below its top, entered from outside, or null.</summary>
    static float? TableSide(Ray ray)
    {
        var body = Bounds.Between(Table.Min, Table.Max with { Y = TableHeight - 0.01f });
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, direction, min, max) = (ray.Origin[axis], ray.Direction[axis], body.Min[axis], body.Max[axis]);
            if (MathF.Abs(direction) < 1e-9f)
            {
                if (origin < min || origin > max)
                    return null;

                continue;
            }

            var (a, b) = ((min - origin) / direction, (max - origin) / direction);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return null;
        }

        return near > 0 ? near : null;
    }
}
