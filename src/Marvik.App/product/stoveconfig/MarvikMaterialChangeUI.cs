using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>The showroom's bar of finishes, whose row of buttons is placed anew once five or more finishes crowd it.</summary>
public abstract class MarvikMaterialChangeUI : MaterialChangeUIDefault
{
    public const int ManyVariants = 5;

    public RectTransform? layoutGroupParentRect;

    /// <summary>Names the chosen finish, if set.</summary>
    public ChosenFinishName? chosenName;

    public override void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex)
    {
        base.InitMaterialSwapperUI(elements, callback, startIndex);
        chosenName?.Show(elements.ElementAtOrDefault(startIndex)?.name ?? "");
        for (var i = 0; i < uiButtons.Count; i++)
        {
            var name = elements[i].name;
            uiButtons[i].button!.OnClick.AddListener(() => chosenName?.Show(name));
        }

        layoutGroupParentRect = layoutGroupParentRect.OrNull() ?? layoutGroupParent as RectTransform;
        if (layoutGroupParentRect.OrNull() is { } row)
            Place(row, crowded: elements.Length >= ManyVariants);
    }

    public override void DeinitMaterialSwapperUI()
    {
        base.DeinitMaterialSwapperUI();
        chosenName?.Show("");
    }

    protected abstract void Place(RectTransform row, bool crowded);
}
