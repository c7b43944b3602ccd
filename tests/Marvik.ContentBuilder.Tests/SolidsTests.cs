/*
 * Checks the geometry that the solids builder makes: closed surfaces, outward triangles, sound
 * normals and tangents, true sizes and picture repeats. The closed shapes are listed by name, and
 * Make turns a name into a mesh for the two theories that run over them. Checks of topology and
 * volume read the MeshBuilder directly, while those of normals, tangents and texture coordinates
 * mostly read the built MeshData. Edges are matched by position and not by vertex index, since a
 * sharp edge needs separate vertices at one place.
 */
using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Tests;

public class SolidsTests
{
    /// <summary>
    /// Each name here needs an arm in Make, which throws for a name it doesn't know.
    /// </summary>
    public static TheoryData<string> Closed => ["rounded box", "sharp box", "box with a hole through", "cylinder", "vase", "extrusion", "tube", "curved slab"];

    static MeshBuilder Make(string name) => name switch
    {
        "rounded box" => Solids.RoundedBox(new(0.6f, 0.8f, 0.4f), 0.03f, 4, 0.5f),
        "sharp box" => Solids.RoundedBox(new(1, 2, 3), 0),
        "box with a hole through" => Solids.RoundedBox(new(0.5f, 0.6f, 0.04f), 0.01f, 3, 1, new Opening(new(-0.15f, -0.2f), new(0.1f, 0.2f), Through: true)),
        "cylinder" => Solids.Cylinder(0.075f, 0.3f, 0.01f, 24),
        "vase" => Solids.Lathe([new(0, 0), new(0.2f, 0, Sharp: true), new(0.25f, 0.1f), new(0.1f, 0.3f), new(0.15f, 0.4f, Sharp: true), new(0, 0.4f)], 16),
        "extrusion" => Solids.Extrusion([new(0, 0), new(0.4f, 0), new(0.4f, 0.2f), new(0.2f, 0.1f), new(0, 0.2f)], 0.05f, 0.005f),
        "tube" => Solids.Tube([new(0, 0, 0), new(0, 0.1f, 0), new(0.2f, 0.1f, 0.05f), new(0.2f, 0, 0.05f)], 0.01f, 10, bend: 0.03f),
        "curved slab" => Solids.CurvedSlab(0.22f, 0.24f, 130, 410, 0.4f, 0.003f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void Closed_solids_are_watertight_and_every_triangle_faces_out(string name)
    {
        var mesh = Make(name);
        Assert.NotEmpty(mesh.Indices);
        // The sum is negative when the triangles as a whole face inward; the loop below then
        // checks each one against its own normals.
        Assert.True(SignedVolume(mesh) > 0, $"The {name} encloses a negative volume: its triangles face inward.");

        // Counts how often each edge is run in each direction. On a closed surface two
        // neighbouring triangles run their common edge in opposite directions, so each direction
        // must occur once and its reverse must exist too.
        var directed = new Dictionary<(Key, Key), int>();
        foreach (var (a, b, c) in Triangles(mesh))
        {
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
                directed[edge] = directed.GetValueOrDefault(edge) + 1;

            // The cross product of two sides gives the direction that the corner order faces. It
            // must agree with the sum of the stored normals, or the triangle would be lit from the
            // wrong side.
            var facing = Vector3.Cross(mesh.Vertices[b.Index].Position - mesh.Vertices[a.Index].Position, mesh.Vertices[c.Index].Position - mesh.Vertices[a.Index].Position);
            var normals = mesh.Vertices[a.Index].Normal + mesh.Vertices[b.Index].Normal + mesh.Vertices[c.Index].Normal;
            Assert.True(Vector3.Dot(facing, normals) > 0, $"A triangle of the {name} faces against its normals.");
        }

        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"An edge of the {name} is run the same way by {count} triangles.");
            Assert.True(directed.ContainsKey((to, from)), $"The {name} has an open edge at {from.Position}.");
        }
    }

    [Theory]
    [MemberData(nameof(Closed))]
    public void Normals_are_unit_and_tangents_are_orthogonal_to_them(string name)
    {
        var data = Make(name).Build();
        for (var i = 0; i < data.Positions.Length; i++)
        {
            var (normal, tangent) = (data.Normals[i], data.Tangents[i]);
            Assert.InRange(normal.Length(), 0.999f, 1.001f);
            Assert.InRange(new Vector3(tangent.X, tangent.Y, tangent.Z).Length(), 0.999f, 1.001f);
            Assert.InRange(Vector3.Dot(normal, new(tangent.X, tangent.Y, tangent.Z)), -1e-3f, 1e-3f);
            // W gives only the handedness of the tangent frame, so no value but 1 or -1 makes
            // sense.
            Assert.True(tangent.W is 1 or -1);
            Assert.True(float.IsFinite(data.Uv[i].X) && float.IsFinite(data.Uv[i].Y));
        }
    }

    [Fact]
    public void A_rounded_box_keeps_its_size_and_flat_faces_and_rounds_only_its_edges()
    {
        var box = Solids.RoundedBox(new(0.6f, 0.8f, 0.4f), 0.05f, 4).Build();
        var (min, max) = (box.Positions.Aggregate(Vector3.Min), box.Positions.Aggregate(Vector3.Max));
        Assert.Equal(new Vector3(-0.3f, -0.4f, -0.2f), min, Close);
        Assert.Equal(new Vector3(0.3f, 0.4f, 0.2f), max, Close);

        // Half of each side less the radius: 0.6 / 2 - 0.05 = 0.25, and likewise 0.35 and 0.15.
        var inner = new Vector3(0.25f, 0.35f, 0.15f);
        for (var i = 0; i < box.Positions.Length; i++)
        {
            var p = box.Positions[i];
            // Clamping gives the nearest point of the inner box. On flat faces, edges and corners
            // alike, the surface of a rounded box lies one radius, 0.05, away from it.
            Assert.InRange(Vector3.Distance(p, Vector3.Clamp(p, -inner, inner)), 0.0499f, 0.0501f);
            if (MathF.Abs(p.Y - 0.4f) < 1e-5f)
                Assert.Equal(Vector3.UnitY, box.Normals[i], Close);
        }

        // Only a rounded corner has points beyond the inner box on all three axes; faces and edges
        // alone would not satisfy this.
        Assert.Contains(box.Positions, p => p.X > 0.26f && p.Y > 0.36f && p.Z > 0.16f);
    }

    [Fact]
    public void A_box_with_an_opening_leaves_it_empty_and_a_lining_faces_inward()
    {
        var hole = new Opening(new(-0.1f, -0.1f), new(0.1f, 0.1f));
        var box = Solids.RoundedBox(new(0.4f, 0.4f, 0.4f), 0.02f, 2, 1, hole).Build();
        // The front face lies at Z 0.2, so a triangle centred within the opening's outline and
        // beyond Z 0.19 would cover the hole.
        Assert.DoesNotContain(Triangles(box).Select(t => (box.Positions[t.A] + box.Positions[t.B] + box.Positions[t.C]) / 3),
            centre => MathF.Abs(centre.X) < 0.1f && MathF.Abs(centre.Y) < 0.1f && centre.Z > 0.19f);

        var lining = Solids.OpenBox(new(0.2f, 0.2f, 0.3f)).Build();
        foreach (var (a, b, c) in Triangles(lining))
        {
            var facing = Vector3.Cross(lining.Positions[b] - lining.Positions[a], lining.Positions[c] - lining.Positions[a]);
            // The negated corner points from the wall to the origin, which lies inside the lining,
            // so a positive product means that the wall faces inward.
            Assert.True(Vector3.Dot(facing, -lining.Positions[a]) > 0, "A wall of the lining faces away from the inside.");
        }
    }

    [Fact]
    public void Appending_with_a_mirror_keeps_fronts_outside_and_parts_stay_apart()
    {
        var box = Solids.RoundedBox(new(0.2f, 0.2f, 0.2f), 0.02f, 2);
        // A mirror turns triangles inside out unless their corner order is reversed as well.
        // Without that, the copy's negative volume would cancel the first box's.
        var both = new MeshBuilder().Append(box).NextPart().Append(box, Solids.Place(new(1, 0, 0), scale: new(-1, 1, 1)));
        Assert.True(SignedVolume(both) > 0);
        var data = both.Build();
        Assert.Equal([new SubMesh(0, box.Indices.Count), new SubMesh(box.Indices.Count, box.Indices.Count)], data.SubMeshes);
        // The copy's vertices follow the first box's, so the count of those is the index of the
        // copy's first one.
        var (original, copy) = (box.Vertices[0].Normal, data.Normals[box.Vertices.Count]);
        Assert.Equal(original with { X = -original.X }, copy, Close);
    }

    [Fact]
    public void A_plane_faces_up_and_repeats_its_picture_by_the_metre()
    {
        var plane = Solids.Plane(new(2, 1), tile: 0.5f).Build();
        Assert.All(plane.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
        var (a, b, c) = Triangles(plane).First();
        Assert.True(Vector3.Cross(plane.Positions[b] - plane.Positions[a], plane.Positions[c] - plane.Positions[a]).Y > 0);
        // A width of 2 at 0.5 per tile gives 4 repeats, and a depth of 1 gives 2.
        Assert.Equal(4, plane.Uv.Max(uv => uv.X) - plane.Uv.Min(uv => uv.X), 3);
        Assert.Equal(2, plane.Uv.Max(uv => uv.Y) - plane.Uv.Min(uv => uv.Y), 3);
    }

    /// <summary>
    /// Only fit for comparing: it is made without a hash function, so a set or dictionary using it
    /// would throw.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Close = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f);

    /// <summary>
    /// Equality and hash look at the position alone, so vertices that share a place count as one in
    /// the edge dictionary. The index rides along to find the vertex's own normal again.
    /// </summary>
    readonly record struct Key(Vector3 Position, int Index)
    {
        public bool Equals(Key other) => Position == other.Position;

        public override int GetHashCode() => Position.GetHashCode();
    }

    static IEnumerable<(Key A, Key B, Key C)> Triangles(MeshBuilder mesh)
    {
        Key At(int index) => new(Snap(mesh.Vertices[index].Position), index);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
            yield return (At(mesh.Indices[i]), At(mesh.Indices[i + 1]), At(mesh.Indices[i + 2]));
    }

    static IEnumerable<(int A, int B, int C)> Triangles(MeshData mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            yield return (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
    }

    /// <summary>
    /// Rounds to five decimals, so that corners computed by different sums still compare as equal.
    /// </summary>
    static Vector3 Snap(Vector3 p) => new(MathF.Round(p.X, 5), MathF.Round(p.Y, 5), MathF.Round(p.Z, 5));

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle. Corners at (1,0,0),
    /// (0,1,0) and (0,0,1) give 1/6. For a closed mesh the sum is the enclosed volume wherever the
    /// origin lies, positive when the triangles face out.
    /// </summary>
    static float SignedVolume(MeshBuilder mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]].Position, mesh.Vertices[mesh.Indices[i + 1]].Position, mesh.Vertices[mesh.Indices[i + 2]].Position);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }

        return volume;
    }
}
