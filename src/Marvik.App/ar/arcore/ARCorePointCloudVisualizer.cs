using Zelvo.ARCore.Sdk;

namespace Zelvo.ARCore;

/// <summary>On the point-cloud template: a small diamond at each feature point of the session, renewed a few times a second.</summary>
public sealed class ARCorePointCloudVisualizer : Component
{
    const float RenewSeconds = 0.15f;

    static readonly Vector3[] tips = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    static readonly int[] faces = [0, 2, 4, 2, 1, 4, 1, 3, 4, 3, 0, 4, 2, 0, 5, 1, 2, 5, 3, 1, 5, 0, 3, 5];

    readonly Mesh mesh = new() { Name = "ARCoreFeaturePoints" };
    float sinceRenewed = RenewSeconds;

    /// <summary>Half the width of one point, in metres.</summary>
    public float PointSize { get; set; } = 0.006f;

    public int MaxPoints { get; set; } = 300;

    protected override void OnUpdate()
    {
        sinceRenewed += Time.Delta;
        if (sinceRenewed < RenewSeconds || Find<MeshRenderer>() is not { } renderer)
            return;

        sinceRenewed = 0;
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var point in ARCoreDevice.PointCloud.Take(MaxPoints))
        {
            var local = Transform.InverseTransformPoint(point);
            indices.AddRange(faces.Select(index => index + positions.Count));
            positions.AddRange(tips.Select(tip => local + tip * PointSize));
        }

        mesh.Set(new([.. positions], [.. indices]) { Normals = [.. positions.Select(_ => Vector3.UnitY)] });
        renderer.Mesh = mesh;
    }
}
