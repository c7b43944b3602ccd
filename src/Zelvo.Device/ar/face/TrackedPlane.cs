namespace Zelvo.AR;

/// <summary>
/// A flat surface that the session found. Its object stands at the plane's centre with y along the normal; the boundary is
/// a convex polygon in the object's (x, z), and <see cref="Size"/> is its extent along x and z.
/// </summary>
public sealed class TrackedPlane : Trackable
{
    public SurfaceAlignment Alignment { get; internal set; }
    public Vector2 Size { get; internal set; }
    public IReadOnlyList<Vector2> Boundary { get; internal set; } = [];

    /// <summary>Raised when the boundary has grown or the plane moved.</summary>
    public event Action<TrackedPlane>? BoundaryChanged;

    internal RoomSurface Surface { get; set; } = null!;

    /// <summary>The seen part, in the surface's (x, z).</summary>
    internal Vector2 Min { get; set; }

    internal Vector2 Max { get; set; }

    /// <summary>How far the plane's estimated height is still off the surface; it settles through updates.</summary>
    internal float HeightError { get; set; }

    /// <summary>Whether the point, in the plane's own (x, z), lies inside its polygon.</summary>
    public bool Contains(Vector2 point)
    {
        for (var i = 0; i < Boundary.Count; i++)
        {
            var (a, b) = (Boundary[i], Boundary[(i + 1) % Boundary.Count]);
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) < -1e-6f)
                return false;
        }

        return Boundary.Count >= 3;
    }

    internal void Announce() => Log.Guard(this, plane => BoundaryChanged?.Invoke(plane));
}
