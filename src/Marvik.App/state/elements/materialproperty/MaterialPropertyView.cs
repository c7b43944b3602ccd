using Zelvo.Ioc;
using Zelvo.ProductVariants;

namespace Zelvo.Voz;

/// <summary>On a model's template: offers the model's material variants to the bar while the model is shown.</summary>
public sealed class MaterialPropertyView : View
{
    public AMaterialSwapper? materialSwapper;
}
