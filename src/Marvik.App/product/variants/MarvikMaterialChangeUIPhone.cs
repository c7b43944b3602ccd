/*
 * Lets the base class build the buttons, then sets the offsets of their row from one of two sets
 * of four numbers, chosen by how many elements were passed.
 */
using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>The phone's bar of finishes: the row of buttons takes other insets once five or more finishes crowd it.</summary>
public sealed class MarvikMaterialChangeUIPhone : MaterialChangeUIDefault
{
    /// <summary>
    /// Four elements still take the plain insets, five take the Big ones; the tablet's bar compares
    /// with this constant too.
    /// </summary>
    public const int ManyVariants = 5;

    public float left;
    public float right;
    public float top;
    public float bottom;
    public float leftBig;
    public float rightBig;
    public float topBig;
    public float bottomBig;
    public RectTransform? layoutGroupParentRect;

    public override void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex)
    {
        base.InitMaterialSwapperUI(elements, callback, startIndex);
        // A rectangle assigned beforehand wins; if the base's parent is no RectTransform either,
        // the row stays as it is.
        layoutGroupParentRect ??= layoutGroupParent as RectTransform;
        if (layoutGroupParentRect is not { } row)
            return;

        if (elements.Length < ManyVariants)
            row.SetRectTransform(left, right, top, bottom);
        else
            row.SetRectTransform(leftBig, rightBig, topBig, bottomBig);
    }
}
