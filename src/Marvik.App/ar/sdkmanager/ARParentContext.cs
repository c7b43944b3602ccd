using Zelvo.Ioc;
using Zelvo.RemoteLight;

namespace Zelvo.sdkManager;

/// <summary>The context of the "ARParent" object: it mediates the views placed under the AR rig.</summary>
public sealed class ARParentContext(ARParentContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<RemoteLightControllerView>().To<RemoteLightControllerViewMediator>();
    }
}
