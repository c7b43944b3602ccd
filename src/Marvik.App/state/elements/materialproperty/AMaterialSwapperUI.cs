using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>A bar of variant buttons.</summary>
public abstract class AMaterialSwapperUI : Component
{
    /// <param name="startIndex">The variant shown as chosen until the user taps another.</param>
    public abstract void InitMaterialSwapperUI(MaterialChangeUIElement[] elements, Action<int> callback, int startIndex);

    public abstract void DeinitMaterialSwapperUI();
}
