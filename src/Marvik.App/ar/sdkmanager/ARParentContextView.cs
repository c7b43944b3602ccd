using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Gives the "ARParent" object a context of its own, for the views under the AR rig.</summary>
public sealed class ARParentContextView : ContextView
{
    protected override Context CreateContext() => new ARParentContext(this);
}
