using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>The tablet's bar of finishes: the row of buttons shifts sideways once five or more finishes crowd it.</summary>
public sealed class MarvikMaterialChangeUITablet : MaterialChangeUIDefault
{
    public float anchoredPositionXOffset;
    public float anchoredPositionXOffsetBig;
    public RectTransform? layoutGroupParentRect;

    public override void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex)
    {
        base.InitMaterialSwapperUI(elements, callback, startIndex);
        layoutGroupParentRect ??= layoutGroupParent as RectTransform;
        if (layoutGroupParentRect is not { } row)
            return;

        var x = elements.Length < MarvikMaterialChangeUIPhone.ManyVariants ? anchoredPositionXOffset : anchoredPositionXOffsetBig;
        row.AnchoredPosition = row.AnchoredPosition with { X = x };
    }
}
