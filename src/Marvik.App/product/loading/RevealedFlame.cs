namespace Marvik.Scenes;

/// <summary>
/// The flame mark as the logo's material reveals it: "_GradientCutoff" turns its ink silhouette to ember as it falls to 0,
/// and "_Cutoff" lets the bright core rise from the base as it falls to 0.
/// </summary>
public sealed class RevealedFlame : Graphic
{
    const float ViewBox = 24;

    /// <summary>The image whose material carries the two cutoffs; without one the flame shows whole.</summary>
    public Image? Source { get; set; }

    public override void Paint(IUiPainter painter, Color tint)
    {
        var rect = RectTransform.Rect;
        var material = Source?.Material;
        var (gradient, cutoff) = (material?.GetFloat(MarvikLogoOpeningAnimation.GradientCutoff) ?? 0, material?.GetFloat(MarvikLogoOpeningAnimation.Cutoff) ?? 0);
        painter.FillPath(VectorPath.Fitted(Brand.FlameOuter, ViewBox, rect), Color.Lerp(Theme.Ember, Theme.Ink, Math.Clamp(gradient, 0, 1)) * tint);

        var risen = Math.Clamp(1 - cutoff, 0, 1);
        if (risen <= 0)
            return;

        painter.PushClip(new Rect(rect.X, rect.Y, rect.Width, rect.Height * risen));
        painter.FillPath(VectorPath.Fitted(Brand.FlameCore, ViewBox, rect), Brand.Amber * tint);
        painter.PopClip();
    }
}
