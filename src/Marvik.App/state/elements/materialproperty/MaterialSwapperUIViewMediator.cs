/*
 * Connects the bar to the models through the shared variants model and the swap signal alone, so
 * neither side holds the other.
 */
using Zelvo.Ioc;
using Zelvo.MaterialPropertyView;

namespace Zelvo.Voz;

/// <summary>Rebuilds the bar whenever variants are published and turns a tap into a swap request.</summary>
public sealed class MaterialSwapperUIViewMediator(
    MaterialSwapperUIView view, MaterialPropertyModel materialPropertyModel, SwapMaterialSignal swapMaterialSignal) : Mediator
{
    /// <summary>
    /// Variants published before this bar registered still reach it, because AddListener calls back
    /// at once when the list is not null.
    /// </summary>
    protected override void OnRegister() => materialPropertyModel.AddListener(OnVariantsChanged);

    protected override void OnRemove() => materialPropertyModel.RemoveListener(OnVariantsChanged);

    /// <summary>
    /// An empty array still runs the set-up and gives a bar without variants; only null tears it
    /// down.
    /// </summary>
    void OnVariantsChanged()
    {
        var bar = view.materialSwapperUI!;
        if (materialPropertyModel.materialChangeUIElements is { } elements)
            bar.InitMaterialSwapperUI(elements, OnVariantClicked, materialPropertyModel.chosenMaterialIndex);
        else
            bar.DeinitMaterialSwapperUI();
    }

    void OnVariantClicked(int index) => swapMaterialSignal.Dispatch(index);
}
