namespace Zelvo.HotspotModule.Impl;

/// <summary>A UI button over a point of interest, known by its hotspot index.</summary>
public abstract class AHotspotButton : Component
{
    public Button? button;

    /// <summary>The label that holds the icon glyph.</summary>
    public Label? richTextIcon;

    public int hotspotIndx = -1;
    public bool ignoreInitSize;

    public void Init(float buttonSize, float richTextIconSize)
    {
        if (ignoreInitSize)
            return;

        if (button is not null)
            button.RectTransform.SizeDelta = new(buttonSize, buttonSize);

        if (richTextIcon is not null)
            richTextIcon.Style = richTextIcon.Style with { Size = richTextIconSize };
    }
}
