using Zelvo.Ioc;

namespace Zelvo.RoutingTransitionTest;

/// <summary>Keeps its object across scene loads, so the test context outlives the scene changes that routing makes.</summary>
public sealed class RoutingTransitionTestContextView : ContextView
{
    protected override Context CreateContext()
    {
        SceneObject.KeepAcrossScenes();
        return new RoutingTransitionTestContext(this);
    }
}
