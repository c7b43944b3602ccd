/*
 * Registers the state layer in two steps: MapCoreBindings makes the app-state model and its change
 * signal singletons shared across contexts, and MapBindings pairs each state view type with the
 * mediator that runs its entry and exit.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The app-state model, and the state views with their mediators.</summary>
public static class StateArBindings
{
    public static void MapCoreBindings(Context context)
    {
        context.InjectionBinder.Bind<IAppStateModel>().To<AppStateModel>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<StateHasChangedSignal>().ToSingleton().CrossContext();
    }

    /// <param name="useImageTracking">Not consulted: the image-tracking state is always bound.</param>
    public static void MapBindings(Context context, bool usePlaneTracking, bool useImageTracking)
    {
        var mediation = context.MediationBinder;
        mediation.Bind<SafeStateView>().To<SafeStateViewMediator>();
        mediation.Bind<NotARStateView>().To<NotARStateViewMediator>();
        mediation.Bind<Room3DStateView>().To<Room3DStateViewMediator>();
        mediation.Bind<InitARStateView>().To<InitARStateViewMediator>();
        mediation.Bind<ARStateView>().To<ARStateViewMediator>();
        // The one optional pair: with the flag false, this method leaves ARPlaneTrackingStateView
        // without a mediator.
        if (usePlaneTracking)
            mediation.Bind<ARPlaneTrackingStateView>().To<ARPlaneTrackingStateViewMediator>();
    }
}
