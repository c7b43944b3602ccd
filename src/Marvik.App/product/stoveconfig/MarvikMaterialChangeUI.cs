using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>The showroom's bar of finishes, whose row of buttons is placed anew once five or more finishes crowd it.</summary>
public abstract class MarvikMaterialChangeUI : MaterialChangeUIDefault
{
    public const int ManyVariants = 5;

    public RectTransform? layoutGroupParentRect;

    public override void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex)
    {
        base.InitMaterialSwapperUI(elements, callback, startIndex);
        layoutGroupParentRect = layoutGroupParentRect.OrNull() ?? layoutGroupParent as RectTransform;
        if (layoutGroupParentRect.OrNull() is { } row)
            Place(row, crowded: elements.Length >= ManyVariants);
    }

    protected abstract void Place(RectTransform row, bool crowded);
}
