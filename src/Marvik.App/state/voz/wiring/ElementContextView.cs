using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>On "ElementParent": the views that element kinds add below it meet their mediators in its context.</summary>
public sealed class ElementContextView : ContextView
{
    protected override Context CreateContext() => new ElementContext(this);
}
