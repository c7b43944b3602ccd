/*
 * Derives one side of the rectangle from the other, or both from the parent's size, during the two
 * layout passes. It takes part in layout only while enabled, through LayoutRebuilder.
 */
namespace Zelvo.Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred on it.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred on it.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its own rectangle at a ratio of width to height.</summary>
public sealed class AspectRatioFitter : Component, ILayoutSelfController
{
    public AspectMode Mode { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set => SetLayoutInput(ref field, MathF.Max(value, 1e-3f)); } = 1;

    public void SetLayoutHorizontal()
    {
        switch (Mode)
        {
            case AspectMode.HeightControlsWidth:
                RectTransform.Width = RectTransform.Height * AspectRatio;
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                FillParent(Mode == AspectMode.EnvelopeParent);
                break;
        }
    }

    /// <summary>
    /// Waits for this pass because the width may still change in the horizontal one. The parent
    /// modes have set both axes there already.
    /// </summary>
    public void SetLayoutVertical()
    {
        if (Mode == AspectMode.WidthControlsHeight)
            RectTransform.Height = RectTransform.Width / AspectRatio;
    }

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    void FillParent(bool envelope)
    {
        if (Transform.Parent is not RectTransform parent)
            return;

        var room = parent.Size;
        var tooTall = room.X / AspectRatio > room.Y;
        // For a parent of 200 by 100 and a ratio of 1, the full width would need a height of 200,
        // which is too tall. Fitting therefore takes the height and gives 100 by 100; enveloping
        // takes the width and gives 200 by 200.
        var size = tooTall != envelope ? new Vector2(room.Y * AspectRatio, room.Y) : new Vector2(room.X, room.X / AspectRatio);
        var rect = RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // With the anchors on the parent's corners, the size delta is the difference from the
        // parent's size: -100 by 0 in the fitted case.
        rect.SizeDelta = size - room;
    }
}
