using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>For a scene that carries its own state views: they meet their mediators in its context.</summary>
public sealed class StateContextView : ContextView
{
    protected override Context CreateContext() => new StateContext(this);
}
