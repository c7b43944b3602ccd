using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The UI scene's context view.</summary>
public sealed class UIContextView : ContextView
{
    protected override Context CreateContext() => new UIContext(this);
}
