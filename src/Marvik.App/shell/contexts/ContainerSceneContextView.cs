using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The container scene's context view.</summary>
public sealed class ContainerSceneContextView : ContextView
{
    protected override Context CreateContext() => new ContainerSceneContext(this);
}
