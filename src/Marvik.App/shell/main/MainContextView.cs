using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The main scene's context view, whose wake creates the root context.</summary>
public sealed class MainContextView : ContextView
{
    protected override Context CreateContext() => new MainContext(this);
}
