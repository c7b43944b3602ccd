namespace Zelvo.AR;

/// <summary>On a plane template: fills the object's mesh renderer with the plane's polygon, textured in metres, as it grows.</summary>
public sealed class PlaneMeshVisual : Component
{
    readonly Mesh mesh = new() { Name = "Plane" };
    TrackedPlane? plane;

    protected override void OnEnable()
    {
        plane = Find<TrackedPlane>();
        if (plane is null)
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

        var corners = changed.Boundary;
        Vector3[] positions = [Vector3.Zero, .. corners.Select(corner => new Vector3(corner.X, 0, corner.Y))];
        var indices = new List<int>();
        for (var i = 0; i < corners.Count; i++)
            indices.AddRange([0, 1 + (i + 1) % corners.Count, 1 + i]);

        mesh.Set(new(positions, [.. indices])
        {
            Normals = [.. positions.Select(_ => Vector3.UnitY)],
            Uv = [.. positions.Select(point => new Vector2(point.X, point.Z))],
        });
        renderer.Mesh = mesh;
    }
}
