namespace Marvik.Scenes;

/// <summary>
/// A band along one edge of a list that scrolls, in the colour behind the list, solid at the edge and clear inwards: what
/// passes the edge dissolves into the page rather than being cut off hard, a card in half or a line of text through. It
/// shows as far as the list's content reaches past its edge, so that nothing at rest at the list's end is washed out.
/// </summary>
public sealed class EdgeFade : Component
{
    const int Steps = 32;

    public Edge edge;

    public Color color;

    /// <summary>The list whose content passes the edge.</summary>
    public ScrollRect? scroll;

    Image? band;

    public enum Edge { Left, Right, Bottom, Top }

    /// <summary>Lays a fade <paramref name="depth"/> canvas units deep along an edge of <paramref name="window"/>, which shows the list.</summary>
    public static EdgeFade Along(SceneObject window, ScrollRect scroll, Edge edge, float depth, Color color)
    {
        var node = edge switch
        {
            Edge.Left => window.Node("FadeLeft").AtLeft(depth),
            Edge.Right => window.Node("FadeRight").AtRight(depth),
            Edge.Bottom => window.Node("FadeBottom").AtBottom(depth),
            _ => window.Node("FadeTop").AtTop(depth),
        };
        return node.Add(new EdgeFade { edge = edge, color = color, scroll = scroll });
    }

    protected override void OnWake()
    {
        var across = edge is Edge.Left or Edge.Right;
        var pixels = new byte[Steps * 4];
        for (var step = 0; step < Steps; step++)
        {
            // The texture's pixels run left to right, or top to bottom.
            var fromEdge = edge is Edge.Left or Edge.Top ? step : Steps - 1 - step;
            var solid = 1 - fromEdge / (Steps - 1f);
            (pixels[4 * step], pixels[4 * step + 1], pixels[4 * step + 2], pixels[4 * step + 3]) = (255, 255, 255, (byte)MathF.Round(255 * solid * solid));
        }

        var texture = new Texture(across ? Steps : 1, across ? 1 : Steps, pixels)
        {
            Name = "EdgeFade",
            Wrap = (TextureWrap.Clamp, TextureWrap.Clamp),
            Filter = TextureFilter.Bilinear,
        };
        band = SceneObject.Add(new Image { Texture = texture, Color = color.WithAlpha(0), RaycastTarget = false });
    }

    protected override void OnLateUpdate()
    {
        if (!band.IsAlive() || scroll.OrNull()?.Content is not { } content || Transform is not RectTransform own)
            return;

        var (mine, theirs) = (Box(own), Box(content));
        var past = edge switch
        {
            Edge.Left => mine.X - theirs.X,
            Edge.Right => theirs.Max.X - mine.Max.X,
            Edge.Bottom => mine.Y - theirs.Y,
            _ => theirs.Max.Y - mine.Max.Y,
        };
        var depth = edge is Edge.Left or Edge.Right ? mine.Width : mine.Height;
        band.Color = color.WithAlpha(color.A * Maths.Clamp01(past / MathF.Max(depth, 1e-3f)));
    }

    /// <summary>Read every frame, so without allocating.</summary>
    static Rect Box(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
