/*
 * Works out a tangent for every vertex from the way positions and texture coordinates change
 * across the triangles. Accumulate sums both texture directions per corner over the triangles
 * sharing it; Finish then turns the sums into one unit tangent and a sign.
 */
namespace Marvik.ContentBuilder.Modelling;

/// <summary>
/// Per-vertex tangents along u, orthogonal to the normal, with w telling whether <c>Cross(normal, tangent)</c> runs along +v
/// (1) or against it (-1), as the renderer's own derived frame does.
/// </summary>
static class Tangents
{
    public static Vector4[] Compute(IReadOnlyList<Vertex> vertices, IReadOnlyList<int> indices)
    {
        var alongU = new Vector3[vertices.Count];
        var alongV = new Vector3[vertices.Count];
        for (var i = 0; i < indices.Count; i += 3)
            Accumulate(vertices, indices[i], indices[i + 1], indices[i + 2], alongU, alongV);

        var tangents = new Vector4[vertices.Count];
        for (var i = 0; i < tangents.Length; i++)
            tangents[i] = Finish(vertices[i].Normal, alongU[i], alongV[i]);

        return tangents;
    }

    static void Accumulate(IReadOnlyList<Vertex> vertices, int a, int b, int c, Vector3[] alongU, Vector3[] alongV)
    {
        var (edge1, edge2) = (vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        var (uv1, uv2) = (vertices[b].Uv - vertices[a].Uv, vertices[c].Uv - vertices[a].Uv);
        var area = uv1.X * uv2.Y - uv2.X * uv1.Y;
        // A triangle whose corners lie on a line or point in the picture gives no direction, and
        // dividing by its area would spoil the sums.
        if (MathF.Abs(area) < 1e-12f)
            return;

        // Solves edge = uv.X * u + uv.Y * v for both edges: uv1 (1, 0) and uv2 (0, 1) give u =
        // edge1, v = edge2.
        var u = (edge1 * uv2.Y - edge2 * uv1.Y) / area;
        var v = (edge2 * uv1.X - edge1 * uv2.X) / area;
        foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
        {
            alongU[corner] += u;
            alongV[corner] += v;
        }
    }

    static Vector4 Finish(Vector3 normal, Vector3 alongU, Vector3 alongV)
    {
        var tangent = alongU - normal * Vector3.Dot(normal, alongU);
        // Nothing usable was summed, so any direction square to the normal serves; the axis
        // switches where Y would run nearly parallel.
        if (tangent.LengthSquared() < 1e-16f)
            tangent = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);

        tangent = Vector3.Normalize(tangent);
        var handedness = Vector3.Dot(Vector3.Cross(normal, tangent), alongV) < 0 ? -1 : 1;
        return new(tangent, handedness);
    }
}
