using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The safe scene's context view.</summary>
public sealed class SafeStateContextView : ContextView
{
    protected override Context CreateContext() => new SafeStateContext(this);
}
