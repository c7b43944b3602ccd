using Zelvo.Voz;

namespace Zelvo.ProductVariants;

/// <summary>Switches a model between its material variants.</summary>
public abstract class AMaterialSwapper : Component
{
    public int startMaterialIndex;

    public abstract void SwapMaterial(int index);

    /// <summary>One entry per variant: the colour and picture of its button.</summary>
    public abstract MaterialChangeUIElement[] GetMaterialChangeUIElements();
}
