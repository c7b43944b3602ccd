/*
 * Tests rays against shapes that follow their object's position, turn and scale. An enabled
 * collider sits in a per-world list, which Physics walks. Raycast carries the world ray into the
 * object's space, relative to the centre, and each shape solves only that simpler case.
 */
namespace Zelvo.Engine;

/// <summary>A shape that rays can hit from outside.</summary>
public abstract class Collider : Component
{
    static readonly PerWorld<SnapshotList<Collider>> running = new(() => new());

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>In the world.</summary>
    public Bounds Bounds => new Bounds(Center, LocalSize).Transformed(Transform.LocalToWorld);

    internal static ReadOnlySpan<Collider> All => running.Value.Items;

    private protected abstract Vector3 LocalSize { get; }

    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var toLocal = Transform.WorldToLocal;
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal));
        var distance = EntryDistance(local);
        // NaN fails both comparisons, so a miss becomes null, as does the negative distance of a
        // ray that starts inside.
        return distance >= 0 && distance <= maxDistance ? new(this, ray.At(distance), distance) : null;
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);

    /// <summary>Where a ray, given relative to the centre, enters the shape; not a number when it misses.</summary>
    private protected abstract float EntryDistance(Ray ray);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Vector3 LocalSize => Size;

    private protected override float EntryDistance(Ray ray)
    {
        // Distances to the two faces on each axis. At size 1, a ray from z = -2 along +z gets 1.5
        // and 2.5 there, while x and y give infinities that limit nothing.
        var (a, b) = ((-Size / 2 - ray.Origin) / ray.Direction, (Size / 2 - ray.Origin) / ray.Direction);
        var (near, far) = (Vector3.MinNumber(a, b), Vector3.MaxNumber(a, b));
        var entry = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        return entry <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) && float.IsFinite(entry) ? entry : float.NaN;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Vector3 LocalSize => new(2 * Radius);

    private protected override float EntryDistance(Ray ray)
    {
        // Scale changes the direction's length, so a is not assumed to be 1. A ray that passes by
        // makes the root's operand negative, which yields NaN.
        var (a, halfB) = (ray.Direction.LengthSquared(), Vector3.Dot(ray.Origin, ray.Direction));
        return (-halfB - MathF.Sqrt(halfB * halfB - a * (ray.Origin.LengthSquared() - Radius * Radius))) / a;
    }
}
