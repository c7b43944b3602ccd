using Zelvo.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>A context for state views other than the 3D room's; the app-state model must already be bound app-wide.</summary>
public sealed class StateContext(StateContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        DebugBindingOrderViaPreprocessor.LogMapBindings(this);
        MediationBinder.Bind<NotARStateView>().To<NotARStateViewMediator>();
        MediationBinder.Bind<SafeStateView>().To<SafeStateViewMediator>();
        MediationBinder.Bind<ARStateView>().To<ARStateViewMediator>();
        MediationBinder.Bind<InitARStateView>().To<InitARStateViewMediator>();
        MediationBinder.Bind<ARPlaneTrackingStateView>().To<ARPlaneTrackingStateViewMediator>();
    }
}
