namespace Zelvo.ProductVariants;

/// <summary>The phone's bar of finishes: the row of buttons takes other insets once five or more finishes crowd it.</summary>
public sealed class MarvikMaterialChangeUIPhone : MarvikMaterialChangeUI
{
    public float left;
    public float right;
    public float top;
    public float bottom;
    public float leftBig;
    public float rightBig;
    public float topBig;
    public float bottomBig;

    protected override void Place(RectTransform row, bool crowded)
    {
        if (crowded)
            row.SetRectTransform(leftBig, rightBig, topBig, bottomBig);
        else
            row.SetRectTransform(left, right, top, bottom);
    }
}
