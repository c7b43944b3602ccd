using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>One material variant: the renderers it changes and the materials it gives them.</summary>
public sealed class MaterialSwapSetting
{
    public string variantName = "";
    public List<SingleMeshRendererSwapSetting> singleMeshRendererSwapSettings = [];
}
