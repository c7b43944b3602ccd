/*
 * Builds box meshes face by face for the drawing tests. Each of the six faces gets four corners of
 * its own, 24 in all, so that its normals stay flat.
 */
namespace Zelvo.Rendering.Tests;

/// <summary>Meshes that the drawing tests stand in their scenes.</summary>
static class TestMeshes
{
    /// <summary>A box around the origin, its faces wound clockwise as seen from outside.</summary>
    public static Mesh Box(float x, float? y = null, float? z = null)
    {
        var half = new Vector3(x, y ?? x, z ?? x) / 2;
        List<Vector3> positions = [], normals = [];
        List<int> indices = [];
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0 ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = positions.Count;
            foreach (var (a, b) in new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) })
            {
                // Each corner is a sign triple scaled by half the size: Box(0.1f) gives
                // coordinates of plus or minus 0.05.
                positions.Add((n + u * a + v * b) * half);
                normals.Add(n);
            }

            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            // When the first triangle's cross product points against n, reversing the face's last
            // six indices flips both of its triangles.
            if (Vector3.Dot(Vector3.Cross(positions[start + 1] - positions[start], positions[start + 2] - positions[start]), n) < 0)
                indices.Reverse(indices.Count - 6, 6);
        }

        var mesh = new Mesh();
        mesh.Set(new([.. positions], [.. indices]) { Normals = [.. normals], Uv = [.. positions.Select(p => new Vector2(p.X, p.Y))] });
        return mesh;
    }
}
