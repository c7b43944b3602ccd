namespace Zelvo.AR;

public enum SurfaceAlignment { Horizontal, Vertical }

/// <summary>
/// A flat rectangle of the room that tracking can find: a floor, a wall, a table top. Its frame has y along the normal,
/// x along <see cref="Across"/> and z along <see cref="Along"/>; <see cref="HalfSize"/> is (x, z).
/// </summary>
public sealed record RoomSurface(string Name, SurfaceAlignment Alignment, Vector3 Center, Vector3 Across, Vector3 Normal, Vector2 HalfSize)
{
    public Vector3 Along => Vector3.Cross(Across, Normal);

    public Quaternion Rotation => Quaternion.LookRotation(Along, Normal);

    /// <summary>The point in the surface's own (x, z), unclamped.</summary>
    public Vector2 ToSurface(Vector3 point)
    {
        var offset = point - Center;
        return new(Vector3.Dot(offset, Across), Vector3.Dot(offset, Along));
    }

    public Vector3 ToRoom(Vector2 point) => Center + Across * point.X + Along * point.Y;

    public bool Contains(Vector2 point) => MathF.Abs(point.X) <= HalfSize.X && MathF.Abs(point.Y) <= HalfSize.Y;

    /// <summary>Where the ray meets the front of the rectangle, or null.</summary>
    public float? Hit(Ray ray)
    {
        if (Vector3.Dot(ray.Direction, Normal) >= 0 || ray.DistanceToPlane(Center, Normal) is not { } distance || distance < 0)
            return null;

        return Contains(ToSurface(ray.At(distance))) ? distance : null;
    }
}

/// <summary>A framed picture on a wall, found by image tracking under its name. <see cref="Size"/> is width and height in metres.</summary>
public sealed record RoomPicture(string Name, Vector3 Center, Vector3 Normal, Vector2 Size, Color Tint);
