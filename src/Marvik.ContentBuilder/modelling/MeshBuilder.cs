namespace Marvik.ContentBuilder.Modelling;

/// <summary>
/// A corner of a triangle: where it is, which way its surface faces, and where it reads the picture (v down); and where it
/// reads the pictures of the second texture set, such as a baked occlusion.
/// </summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 Uv2 = default);

/// <summary>
/// Collects triangles whose front is where <c>Vector3.Cross(b - a, c - a)</c> points, in parts that are drawn with a
/// material each, and builds them into mesh data with tangents along u.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly List<int> partStarts = [0];

    // Whether any corner reads a second texture set; the others then read its first texel.
    bool secondSet;

    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Vector2 uv2 = default)
    {
        vertices.Add(new(position, Vector3.Normalize(normal), uv, uv2));
        return vertices.Count - 1;
    }

    /// <summary>Gives every corner so far its place on the second texture set.</summary>
    public MeshBuilder MapSecondSet(Func<Vertex, Vector2> place)
    {
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Uv2 = place(vertices[i]) };

        secondSet = true;
        return this;
    }

    /// <summary>Leaves out triangles without area, which poles and closed rings make.</summary>
    public MeshBuilder Triangle(int a, int b, int c)
    {
        var (pa, pb, pc) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
        if (pa != pb && pb != pc && pa != pc && Vector3.Cross(pb - pa, pc - pa).LengthSquared() > 1e-22f)
            indices.AddRange([a, b, c]);

        return this;
    }

    /// <summary>Four corners in turn, clockwise seen from the front.</summary>
    public MeshBuilder Quad(int a, int b, int c, int d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>Four new corners, turned so that the front agrees with the normals given to them.</summary>
    public MeshBuilder Face(Vertex a, Vertex b, Vertex c, Vertex d) =>
        Face(Add(a.Position, a.Normal, a.Uv, a.Uv2), Add(b.Position, b.Normal, b.Uv, b.Uv2), Add(c.Position, c.Normal, c.Uv, c.Uv2), Add(d.Position, d.Normal, d.Uv, d.Uv2));

    /// <summary>A quad of corners already added, turned so that the front agrees with their normals.</summary>
    public MeshBuilder Face(int a, int b, int c, int d)
    {
        var (pa, pb, pc, pd) = (vertices[a].Position, vertices[b].Position, vertices[c].Position, vertices[d].Position);
        var facing = Vector3.Cross(pc - pa, pd - pb);
        var wanted = vertices[a].Normal + vertices[b].Normal + vertices[c].Normal + vertices[d].Normal;
        return Vector3.Dot(facing, wanted) >= 0 ? Quad(a, b, c, d) : Quad(a, d, c, b);
    }

    /// <summary>A fan of triangles from the first corner, turned like <see cref="Face(int, int, int, int)"/>.</summary>
    public MeshBuilder Fan(IReadOnlyList<int> corners)
    {
        for (var i = 1; i + 1 < corners.Count; i++)
            Oriented(corners[0], corners[i], corners[i + 1]);

        return this;
    }

    /// <summary>A triangle of corners already added, turned so that its front agrees with their normals.</summary>
    public MeshBuilder Oriented(int a, int b, int c)
    {
        var (pa, pb, pc) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
        var wanted = vertices[a].Normal + vertices[b].Normal + vertices[c].Normal;
        return Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), wanted) >= 0 ? Triangle(a, b, c) : Triangle(a, c, b);
    }

    /// <summary>What follows is drawn with the next material.</summary>
    public MeshBuilder NextPart()
    {
        if (partStarts[^1] != indices.Count)
            partStarts.Add(indices.Count);

        return this;
    }

    public MeshBuilder Append(MeshBuilder other) => Append(other, Matrix4x4.Identity);

    /// <summary>
    /// Adds the other's triangles moved by the matrix; a mirroring matrix keeps their fronts outside. The offset shifts
    /// their picture, so that copies of one part can each show another piece of it.
    /// </summary>
    public MeshBuilder Append(MeshBuilder other, Matrix4x4 transform, Vector2 uvOffset = default)
    {
        _ = Matrix4x4.Invert(transform, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var offset = vertices.Count;
        foreach (var vertex in other.vertices)
            Add(Vector3.Transform(vertex.Position, transform), Vector3.TransformNormal(vertex.Normal, normals), vertex.Uv + uvOffset, vertex.Uv2);

        secondSet |= other.secondSet;

        var mirrored = transform.GetDeterminant() < 0;
        for (var i = 0; i < other.indices.Count; i += 3)
        {
            var (a, b, c) = (other.indices[i] + offset, other.indices[i + 1] + offset, other.indices[i + 2] + offset);
            indices.AddRange(mirrored ? [a, c, b] : [a, b, c]);
        }

        return this;
    }

    /// <summary>Turns every triangle to face the other way, for surfaces seen from inside.</summary>
    public MeshBuilder Flipped()
    {
        var flipped = new MeshBuilder { secondSet = secondSet };
        foreach (var vertex in vertices)
            flipped.Add(vertex.Position, -vertex.Normal, vertex.Uv, vertex.Uv2);

        for (var i = 0; i < indices.Count; i += 3)
            flipped.indices.AddRange([indices[i], indices[i + 2], indices[i + 1]]);

        return flipped;
    }

    public MeshData Build()
    {
        var starts = partStarts.Append(indices.Count).Distinct().ToArray();
        return new([.. vertices.Select(vertex => vertex.Position)], [.. indices])
        {
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uv = [.. vertices.Select(vertex => vertex.Uv)],
            Uv2 = secondSet ? [.. vertices.Select(vertex => vertex.Uv2)] : [],
            Tangents = Tangents.Compute(vertices, indices),
            SubMeshes = [.. starts.Zip(starts.Skip(1), (start, end) => new SubMesh(start, end - start))],
        };
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.Set(Build());
        return mesh;
    }
}
