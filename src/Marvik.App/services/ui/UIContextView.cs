using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>Makes the UI scene's context as it wakes.</summary>
public sealed class UIContextView : ContextView
{
    protected override Context CreateContext() => new UIContext(this);
}
