using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>Gives the renderers of a model the shared materials of the chosen variant.</summary>
public sealed class MaterialSwapperDefault : AMaterialSwapper
{
    static readonly PerWorld<EngineEvent<int>> variantChanged = new(() => new());

    public List<MaterialSwapSetting> materialSwapSettings = [];
    public MaterialChangeUIElement[] materialChangeUIElements = [];

    /// <summary>Raised with the index at every swap, by every swapper of the app.</summary>
    public static EngineEvent<int> materialVariantChangedEvent => variantChanged.Value;

    public override void SwapMaterial(int index)
    {
        if (index < 0 || index >= materialSwapSettings.Count)
        {
            Log.Error(this, $"index {index} is not in range of materialSwapSettings on SceneObject {SceneObject.Name}");
            return;
        }

        materialVariantChangedEvent.Invoke(index);
        foreach (var setting in materialSwapSettings[index].singleMeshRendererSwapSettings)
            setting.meshRenderer.OrNull()?.SharedMaterials = [.. setting.material];
    }

    public override MaterialChangeUIElement[] GetMaterialChangeUIElements() => materialChangeUIElements;
}
