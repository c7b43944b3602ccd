using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// How the glass of a firebox that is glazed on three sides is laid out seen from above (x across, z to the front): slim
/// posts in the two front corners, a door between them, and a side pane on each side running from its post back to the
/// back wall.
/// </summary>
public sealed record CornerGlassLayout(float Width, float Depth, float Post, float BackWall, float Pane = 0.006f, float DoorGap = 0.003f)
{
    float Front => Depth / 2;

    /// <summary>The door leaf's extent in x, between the posts' inner faces less a small gap each side.</summary>
    public (float Left, float Right) DoorLeaf => (-Width / 2 + Post + DoorGap, Width / 2 - Post - DoorGap);

    /// <summary>A front post's square in x and z, the right one for +1.</summary>
    public (Vector2 Min, Vector2 Max) PostAt(int side) => side > 0
        ? (new(Width / 2 - Post, Front - Post), new(Width / 2, Front))
        : (new(-Width / 2, Front - Post), new(-Width / 2 + Post, Front));

    /// <summary>A side pane's extent in z from the back wall's front face to the post's back face, and its x in the middle of the wall's line.</summary>
    public (float Back, float Forward, float X) SidePane(int side) => (-Depth / 2 + BackWall, Front - Post, side * (Width / 2 - Post / 2));

    /// <summary>The two side panes as slabs of glass of that height, standing on y = 0.</summary>
    public MeshBuilder SidePanes(float height)
    {
        var panes = new MeshBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            var (back, forward, x) = SidePane(side);
            panes.Append(Solids.RoundedBox(new(Pane, height, forward - back), 0.002f, 1), Solids.Place(new(x, height / 2, (back + forward) / 2)));
        }

        return panes;
    }

    /// <summary>The two front posts of that height, standing on y = 0.</summary>
    public MeshBuilder Posts(float height)
    {
        var posts = new MeshBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            var (min, max) = PostAt(side);
            var middle = (min + max) / 2;
            posts.Append(Solids.RoundedBox(new(Post, height, Post), 0.004f, 2, 0.3f), Solids.Place(new(middle.X, height / 2, middle.Y)));
        }

        return posts;
    }
}
