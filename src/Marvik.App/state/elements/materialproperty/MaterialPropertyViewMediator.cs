using Zelvo.Ioc;
using Zelvo.MaterialPropertyView;

namespace Zelvo.Voz;

/// <summary>
/// Publishes its model's variants and applies the start variant; applies every requested variant. Of several shown models
/// the one that published last owns the bar, and only its going empties the bar.
/// </summary>
public sealed class MaterialPropertyViewMediator(MaterialPropertyView view, MaterialPropertyModel materialPropertyModel) : Mediator
{
    public string id = "";

    protected override void OnRegister()
    {
        var swapper = view.materialSwapper!;
        id = view.SceneObject.Name + Guid.NewGuid();
        materialPropertyModel.materialPropertyId = id;
        materialPropertyModel.chosenMaterialIndex = swapper.startMaterialIndex;
        materialPropertyModel.materialChangeUIElements = swapper.GetMaterialChangeUIElements();
        swapper.SwapMaterial(swapper.startMaterialIndex);
    }

    [ListensTo(typeof(SwapMaterialSignal))]
    void OnSwapMaterial(int index)
    {
        view.materialSwapper!.SwapMaterial(index);
        if (OwnsBar)
            materialPropertyModel.chosenMaterialIndex = index;
    }

    protected override void OnRemove()
    {
        if (OwnsBar)
            materialPropertyModel.materialChangeUIElements = [];
    }

    bool OwnsBar => materialPropertyModel.materialPropertyId == id;
}
