namespace Zelvo.ProductVariants;

/// <summary>A renderer and the materials that one variant gives it.</summary>
public sealed class SingleMeshRendererSwapSetting
{
    public MeshRenderer? meshRenderer;
    public Material[] material = [];
}
