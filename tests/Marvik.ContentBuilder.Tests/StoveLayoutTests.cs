/*
 * Checks the layout sums directly, without building a whole stove. The tile grid, the corner glass
 * and the log stack return plain rectangles, posts and circles, which are compared with the face
 * or opening they were given. The side panes and the curved slab are built as meshes too, and
 * their vertices measured. Lengths are compared within one shared tolerance.
 */
using Marvik.ContentBuilder.Modelling;
using Marvik.ContentBuilder.Stoves;

namespace Marvik.ContentBuilder.Tests;

/// <summary>The sums behind the shared parts: tiles that fit their face, glass that meets at the corners, logs that fit their bench, bent slabs on their ring.</summary>
public class StoveLayoutTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// The tile size is a wish and the count comes first. A width of 0.84 with 0.2 tiles gives 4
    /// columns; 5 joints of 0.006 leave 0.81, so each tile is 0.2025 wide. A face smaller than one
    /// tile still gets one, as in the third case.
    /// </summary>
    [Theory]
    [InlineData(0.84f, 0.82f, 0.2f, 0.2f, 0.006f, 4, 4)]
    [InlineData(0.54f, 0.5f, 0.2f, 0.16f, 0.006f, 3, 3)]
    [InlineData(0.05f, 0.05f, 0.2f, 0.2f, 0.004f, 1, 1)]
    [InlineData(1.0f, 0.3f, 0.12f, 0.3f, 0.01f, 8, 1)]
    public void Tiles_fill_their_face_with_equal_joints_between_them_and_round_the_edge(float width, float height, float tileWidth, float tileHeight, float joint, int columns, int rows)
    {
        var layout = TileGrid.Lay(new(width, height), new(tileWidth, tileHeight), joint);

        Assert.Equal((columns, rows, columns * rows), (layout.Columns, layout.Rows, layout.Tiles.Count));
        Assert.Null(layout.Gap);
        Assert.All(layout.Tiles, tile =>
        {
            Assert.True(tile.Rect.Size.X > 0 && tile.Rect.Size.Y > 0);
            Assert.InRange(tile.Rect.Min.X, joint - Tolerance, width);
            Assert.InRange(tile.Rect.Max.Y, 0, height - joint + Tolerance);
        });
        // The last column must end one joint before the edge, which shows that the tiles were
        // stretched or shrunk to fill the face.
        var right = layout.Tiles.Where(tile => tile.Column == columns - 1);
        Assert.All(right, tile => Assert.Equal(width - joint, tile.Rect.Max.X, Tolerance));
        var first = layout.Tiles[0];
        // With a single column there is no neighbour, and the loop does nothing.
        foreach (var next in layout.Tiles.Where(tile => tile.Row == 0 && tile.Column == 1))
            Assert.Equal(joint, next.Rect.Min.X - first.Rect.Max.X, Tolerance);
    }

    [Fact]
    public void A_door_leaves_out_the_tiles_it_touches_and_its_gap_is_their_rectangle_with_the_joints()
    {
        var keepOut = new FaceRect(new(0.25f, 0.22f), new(0.59f, 0.58f));
        var whole = TileGrid.Lay(new(0.84f, 0.82f), new(0.2f, 0.2f), 0.006f);
        var layout = TileGrid.Lay(new(0.84f, 0.82f), new(0.2f, 0.2f), 0.006f, keepOut);

        // Finds the removed tiles by comparison with a full grid. This works only if the door
        // leaves the place and size of the remaining tiles as they were.
        var left = whole.Tiles.Where(tile => !layout.Tiles.Contains(tile)).ToArray();
        // Columns 1 and 2 span 0.2145 to 0.6255 and rows 1 and 2 span 0.2095 to 0.6105. The door
        // touches just these, so 2 by 2 tiles go.
        Assert.Equal(4, left.Length);
        Assert.All(left, tile => Assert.True(tile.Rect.Overlaps(keepOut)));
        Assert.All(layout.Tiles, tile => Assert.False(tile.Rect.Overlaps(keepOut)));
        var gap = Assert.IsType<FaceRect>(layout.Gap);
        // Tile edge 0.2145 less the joint is 0.2085, just where column 0 ends. The gap and the
        // remaining tiles therefore share an edge, which must not count as overlapping.
        Assert.Equal(left.Min(tile => tile.Rect.Min.X) - 0.006f, gap.Min.X, Tolerance);
        Assert.Equal(left.Max(tile => tile.Rect.Max.Y) + 0.006f, gap.Max.Y, Tolerance);
        Assert.All(layout.Tiles, tile => Assert.False(tile.Rect.Overlaps(gap)));
        Assert.True(gap.Min.X <= keepOut.Min.X && gap.Max.X >= keepOut.Max.X && gap.Min.Y <= keepOut.Min.Y && gap.Max.Y >= keepOut.Max.Y, "The gap does not hold the door.");
    }

    [Theory]
    [InlineData(0.62f, 0.5f, 0.03f, 0.08f)]
    [InlineData(0.8f, 0.45f, 0.02f, 0.1f)]
    public void Corner_glass_meets_its_posts_and_the_back_wall_and_the_door_fits_between_the_posts(float width, float depth, float post, float backWall)
    {
        var glass = new CornerGlassLayout(width, depth, post, backWall);

        // -1 is the left side and 1 the right.
        foreach (var side in new[] { -1, 1 })
        {
            var (min, max) = glass.PostAt(side);
            var (back, forward, x) = glass.SidePane(side);
            Assert.Equal(min.Y, forward, Tolerance);
            // The pane starts where the back wall ends: with depth 0.5 and wall 0.08, at -0.25 +
            // 0.08 = -0.17.
            Assert.Equal(-depth / 2 + backWall, back, Tolerance);
            Assert.InRange(x, min.X, max.X);
            // The outer edge of a post is its largest X on the right but its smallest on the left,
            // flush with the stove's side.
            Assert.Equal(side * width / 2, side > 0 ? max.X : min.X, Tolerance);
            Assert.Equal(depth / 2, max.Y, Tolerance);
        }

        var (left, right) = glass.DoorLeaf;
        Assert.Equal(glass.PostAt(-1).Max.X + glass.DoorGap, left, Tolerance);
        Assert.Equal(glass.PostAt(1).Min.X - glass.DoorGap, right, Tolerance);
        var panes = glass.SidePanes(0.4f).Build();
        // The built panes stop at the back of the front posts: 0.25 - 0.03 = 0.22 in the first
        // case.
        Assert.Equal(depth / 2 - post, panes.Positions.Max(p => p.Z), Tolerance);
        Assert.Equal(-depth / 2 + backWall, panes.Positions.Min(p => p.Z), Tolerance);
    }

    /// <summary>
    /// In the last case, 8 full-size logs set straight above each other would need 0.64, more than
    /// the 0.6 there is. Nested in the hollows, they take 0.08 + 7 * 0.0693, about 0.565.
    /// </summary>
    [Theory]
    [InlineData(1.07f, 0.33f, 0.055f, 3)]
    [InlineData(0.3f, 0.11f, 0.05f, 1)]
    [InlineData(0.5f, 0.6f, 0.04f, 8)]
    public void Stacked_logs_stay_inside_their_opening_and_clear_of_each_other(float width, float height, float radius, int rows)
    {
        // The fixed seed makes the varying radii the same on every run.
        var logs = LogStack.Pack(new(width, height), radius, new Random(5));

        // Logs of one row share a centre height, so the distinct heights, rounded to four
        // decimals, count the rows.
        Assert.Equal(rows, logs.Select(log => MathF.Round(log.Centre.Y, 4)).Distinct().Count());
        Assert.All(logs, log =>
        {
            Assert.InRange(log.Radius, radius * 0.85f, radius);
            Assert.InRange(log.Centre.X - log.Radius, -Tolerance, width);
            Assert.InRange(log.Centre.X + log.Radius, 0, width + Tolerance);
            Assert.InRange(log.Centre.Y - log.Radius, -Tolerance, height);
            Assert.InRange(log.Centre.Y + log.Radius, 0, height + Tolerance);
        });
        for (var i = 0; i < logs.Count; i++)
        {
            for (var j = i + 1; j < logs.Count; j++)
                Assert.True(Vector2.Distance(logs[i].Centre, logs[j].Centre) >= logs[i].Radius + logs[j].Radius - Tolerance, $"Logs {i} and {j} overlap.");
        }
    }

    [Theory]
    [InlineData(0.224f, 0.24f, 129, 411, 0.44f)]
    [InlineData(0.26f, 0.264f, 63, 117, 0.3f)]
    public void A_curved_slab_lies_on_its_ring_between_its_angles_and_heights(float inner, float outer, float from, float to, float height)
    {
        var slab = Solids.CurvedSlab(inner, outer, from, to, height, 0.002f).Build();

        Assert.All(slab.Positions, p =>
        {
            Assert.InRange(new Vector2(p.X, p.Z).Length(), inner - Tolerance, outer + Tolerance);
            Assert.InRange(p.Y, -Tolerance, height + Tolerance);
            var degrees = MathF.Atan2(p.Z, p.X) * 180 / MathF.PI;
            // Atan2 gives -180 to 180, while the slab's angles may pass 360. Adding 720 keeps the
            // remainder positive: a point at 50 degrees on a slab from 129 gives 641 % 360 = 281,
            // within its 282.
            var turned = (degrees - from + 720) % 360;
            Assert.InRange(turned, -0.01f, to - from + 0.01f);
        });
        // Pins down the direction of the angles: 90 degrees points along the second axis, which is
        // Z in the slab.
        var front = Solids.Polar(outer, 90);
        Assert.Equal(new Vector2(0, outer), front, EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < Tolerance));
    }
}
