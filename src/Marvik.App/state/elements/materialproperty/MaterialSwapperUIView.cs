using Zelvo.Ioc;
using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>In the screen's UI: the bar that shows the shown model's variants.</summary>
public sealed class MaterialSwapperUIView : View
{
    public AMaterialSwapperUI? materialSwapperUI;
}
