/*
 * While enabled, it listens to the cloud found on its object and rebuilds one reused mesh from all
 * the points at every announcement. A changed point size therefore shows only at the next rebuild.
 */
namespace Zelvo.AR;

/// <summary>On a point-cloud template: a small diamond at each feature point, in the object's mesh renderer.</summary>
public sealed class PointCloudVisual : Component
{
    readonly Mesh mesh = new() { Name = "FeaturePoints" };
    PointCloud? cloud;

    /// <summary>Half the width of one point, in metres.</summary>
    public float PointSize { get; set; } = 0.006f;

    protected override void OnEnable()
    {
        cloud = Find<PointCloud>();
        if (!cloud.IsAlive())
            return;

        cloud.Updated += Rebuild;
        // Draws the points already announced, which would otherwise stay hidden until the next
        // announcement.
        Rebuild(cloud);
    }

    protected override void OnDisable()
    {
        if (cloud is not null)
            cloud.Updated -= Rebuild;
    }

    void Rebuild(PointCloud changed)
    {
        if (Find<MeshRenderer>() is not { } renderer)
            return;

        Vector3[] tips = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        int[] faces = [0, 2, 4, 2, 1, 4, 1, 3, 4, 3, 0, 4, 2, 0, 5, 1, 2, 5, 3, 1, 5, 0, 3, 5];
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var point in changed.Positions)
        {
            // The indices must come before the tips, while the count still equals this point's
            // first vertex: for the second point it is 6, so face 0, 2, 4 becomes 6, 8, 10.
            indices.AddRange(faces.Select(index => index + positions.Count));
            positions.AddRange(tips.Select(tip => point + tip * PointSize));
        }

        mesh.Set(new([.. positions], [.. indices]) { Normals = [.. positions.Select(_ => Vector3.UnitY)] });
        renderer.Mesh = mesh;
    }
}
