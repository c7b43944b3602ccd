namespace Zelvo.ProductVariants;

/// <summary>The tablet's bar of finishes: the row of buttons shifts sideways once five or more finishes crowd it.</summary>
public sealed class MarvikMaterialChangeUITablet : MarvikMaterialChangeUI
{
    public float anchoredPositionXOffset;
    public float anchoredPositionXOffsetBig;

    protected override void Place(RectTransform row, bool crowded) =>
        row.AnchoredPosition = row.AnchoredPosition with { X = crowded ? anchoredPositionXOffsetBig : anchoredPositionXOffset };
}
