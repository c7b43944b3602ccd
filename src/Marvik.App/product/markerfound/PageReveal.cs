using Zelvo.MarkerFound;

namespace Marvik.Scenes;

/// <summary>
/// The marker-found animation over a picture, as its image's material drives it: as "_GradientCutoff" falls to 0 an ember
/// frame closes round the picture, and as "_Cutoff" falls a warm light sweeps up over it. At 1 nothing shows.
/// </summary>
public sealed class PageReveal : Graphic
{
    /// <summary>The image whose material carries the two cutoffs.</summary>
    public Image? Source { get; set; }

    public float LineWidth { get; set; } = 8;

    public override void Paint(IUiPainter painter, Color tint)
    {
        var rect = RectTransform.Rect;
        var material = Source?.Material;
        var framed = 1 - Math.Clamp(material?.GetFloat(MarkerFoundPageAnimation.GradientCutoff, 1) ?? 1, 0, 1);
        var swept = 1 - Math.Clamp(material?.GetFloat(MarkerFoundPageAnimation.Cutoff, 1) ?? 1, 0, 1);
        if (swept > 0)
        {
            var height = rect.Height * swept;
            painter.FillRect(new Rect(rect.X, rect.Y, rect.Width, height), Theme.Ember.WithAlpha(0.18f * swept) * tint);
            painter.FillRect(new Rect(rect.X, rect.Y + height - LineWidth / 2, rect.Width, LineWidth / 2), Theme.Paper.WithAlpha(0.9f * swept) * tint);
        }

        if (framed <= 0)
            return;

        // The frame draws itself from the corners, each side growing towards its middle.
        var (across, up) = (rect.Width / 2 * framed, rect.Height / 2 * framed);
        var colour = Theme.Ember * tint;
        foreach (var (x, y, dx, dy) in new[] { (rect.X, rect.Y, 1, 1), (rect.Max.X, rect.Y, -1, 1), (rect.X, rect.Max.Y, 1, -1), (rect.Max.X, rect.Max.Y, -1, -1) })
        {
            painter.FillRect(Bar(x, y, dx * across, dy * LineWidth), colour);
            painter.FillRect(Bar(x, y, dx * LineWidth, dy * up), colour);
        }
    }

    static Rect Bar(float x, float y, float width, float height) =>
        new(MathF.Min(x, x + width), MathF.Min(y, y + height), MathF.Abs(width), MathF.Abs(height));
}
