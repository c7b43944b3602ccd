/*
 * Checks the geometry that draws a detected plane with a soft edge, and the ambient light colours.
 * FeatheredPolygon.Build turns a boundary and its centre into an outer ring, an inner ring and the
 * triangles between and within them; WriteTo hands the result to a mesh, and SameVertices tells
 * whether a boundary has changed enough to count.
 */
using Zelvo.ARShared;

namespace Marvik.App.Tests.AR.Shared;

public sealed class FeatheredPolygonTests
{
    /// <summary>
    /// With n corners the inside takes n − 2 triangles and the band 2n, so a square has 2 + 8. The
    /// inset is 0.2 m, but only 0.1 m for the last boundary, whose corners lie just 0.5 m from the
    /// centre.
    /// </summary>
    public static TheoryData<Vector3[], int, float> Boundaries => new()
    {
        // A boundary around the origin, its triangles, how far the first inner vertex lies from the centre.
        { [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)], 2 + 8, MathF.Sqrt(2) - 0.2f },
        { [new(0, 0, 2), new(2, 0, -1), new(-2, 0, -1)], 1 + 6, 2 - 0.2f },
        { [new(0.5f, 0, 0), new(0, 0, 0.5f), new(-0.5f, 0, 0), new(0, 0, -0.5f)], 2 + 8, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void The_inner_ring_lies_a_feather_inside_and_the_band_closes_the_polygon(Vector3[] boundary, int triangles, float innerDistance)
    {
        var polygon = FeatheredPolygon.Build(boundary, Vector3.Zero);
        var n = boundary.Length;

        Assert.Equal(2 * n, polygon.Vertices.Count);
        Assert.Equal(triangles * 3, polygon.Indices.Count);
        // The outer ring fills the first n vertices, so index n is the inner partner of corner 0;
        // its length is its distance from the centre, which is the origin here.
        Assert.Equal(innerDistance, polygon.Vertices[n].Length(), 4);
        Assert.All(polygon.Colors.Take(n), colour => Assert.Equal(0, colour.A));
        Assert.All(polygon.Colors.Skip(n), colour => Assert.Equal(Color.White, colour));
    }

    [Fact]
    public void The_mesh_carries_the_fade_in_its_vertex_colours()
    {
        using var world = new TestWorld();
        var mesh = new Mesh();

        FeatheredPolygon.Build([new(0, 0, 2), new(2, 0, -1), new(-2, 0, -1)], Vector3.Zero).WriteTo(mesh, Vector3.UnitY);

        Assert.Equal([Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.One, Vector4.One, Vector4.One], mesh.Colors);
    }

    [Fact]
    public void The_two_handsets_wind_their_triangles_opposite_ways()
    {
        Vector3[] triangle = [new(0, 0, 2), new(2, 0, -1), new(-2, 0, -1)];

        // Vertices 3 to 5 are the inner triangle; the band's first edge follows as (0, 1, 3) and
        // (3, 1, 4).
        Assert.Equal([3, 4, 5, 0, 1, 3, 3, 1, 4], FeatheredPolygon.Build(triangle, Vector3.Zero).Indices.Take(9));
        // The order of the triangles stays the same, and only the three indices within each are
        // reversed.
        Assert.Equal([5, 4, 3, 3, 1, 0, 4, 1, 3], FeatheredPolygon.Build(triangle, Vector3.Zero, clockwise: true).Indices.Take(9));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1e-6f, true)]
    [InlineData(0.01f, false)]
    public void Boundaries_count_as_unchanged_by_the_engine_s_vector_equality(float shift, bool same)
    {
        List<Vector3> first = [new(1, 0, 1), new(-1, 0, 1)];
        List<Vector3> second = [new(1 + shift, 0, 1), new(-1, 0, 1)];

        Assert.Equal(same, FeatheredPolygon.SameVertices(first, second));
        // A different number of vertices counts as a change even where the shared ones agree.
        Assert.False(FeatheredPolygon.SameVertices(first, [.. second, Vector3.Zero]));
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 0.8f, 0.6f, 1)]
    public void Ambient_light_scales_every_channel_for_equator_and_ground(float r, float g, float b, float a)
    {
        using var world = new TestWorld();
        var colour = new Color(r, g, b, a);

        AmbientLight.Apply(colour);

        Assert.Equal((colour, colour * 0.25f, colour * 0.1f), (RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor, RenderSettings.AmbientGroundColor));
    }
}
