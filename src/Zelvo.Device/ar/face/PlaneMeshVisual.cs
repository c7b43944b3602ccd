namespace Zelvo.AR;

/// <summary>
/// On a plane template: fills the object's mesh renderer with the plane's polygon, textured in metres and fading out at its
/// edge, as it grows.
/// </summary>
public sealed class PlaneMeshVisual : Component
{
    readonly Mesh mesh = new() { Name = "Plane" };
    TrackedPlane? plane;

    /// <summary>The width of the fading band, and the most of a corner's distance from the centre that it may take.</summary>
    public const float FeatherLength = 0.2f, FeatherShare = 0.2f;

    protected override void OnEnable()
    {
        plane = Find<TrackedPlane>();
        if (!plane.IsAlive())
            return;

        plane.BoundaryChanged += Rebuild;
        Rebuild(plane);
    }

    protected override void OnDisable()
    {
        if (plane is not null)
            plane.BoundaryChanged -= Rebuild;
    }

    void Rebuild(TrackedPlane changed)
    {
        if (Find<MeshRenderer>() is not { } renderer || changed.Boundary.Count < 3)
            return;

        // A fan round the plane's centre out to an inner ring, then a band out to the boundary that fades to nothing.
        var corners = changed.Boundary;
        var n = corners.Count;
        var rim = corners.Select(corner => new Vector3(corner.X, 0, corner.Y)).ToArray();
        Vector3[] positions = [Vector3.Zero, .. rim.Select(Inward), .. rim];
        var indices = new List<int>();
        for (var i = 0; i < n; i++)
        {
            var next = (i + 1) % n;
            indices.AddRange([0, 1 + next, 1 + i]);
            indices.AddRange([1 + i, 1 + next, 1 + n + next, 1 + i, 1 + n + next, 1 + n + i]);
        }

        mesh.Set(new(positions, [.. indices])
        {
            Normals = [.. positions.Select(_ => Vector3.UnitY)],
            Uv = [.. positions.Select(point => new Vector2(point.X, point.Z))],
            Colors = [.. positions.Select((_, i) => i <= n ? Vector4.One : Vector4.Zero)],
        });
        renderer.Mesh = mesh;
    }

    static Vector3 Inward(Vector3 corner)
    {
        var length = corner.Length();
        return length > 0 ? corner * (1 - MathF.Min(FeatherLength / length, FeatherShare)) : corner;
    }
}
