/*
 * Registers the anchor commands, notifications, model and service in the core context, and pairs
 * each view with its mediator in an element context, where the mediator's constructor takes the
 * core singletons.
 */
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>The transform-anchor module's binding lists.</summary>
public static partial class TransformAnchorPropertyBindings
{
    /// <summary>The two request signals must already be bound cross-context.</summary>
    public static void MapCoreBindings(Context context)
    {
        context.CommandBinder.Bind<AddOrUpdateTransformAnchorSignal>().To<AddOrUpdateTransformAnchorCommand>();
        context.CommandBinder.Bind<RemoveTransformAnchorSignal>().To<RemoveTransformAnchorCommand>();
        var injection = context.InjectionBinder;
        // Service and mediators have to share one instance of each: a follower listens on the very
        // signal a publisher dispatches, and both look ids up in one dictionary.
        injection.Bind<OnTransformAnchorAddedSignal>().ToSingleton().CrossContext();
        injection.Bind<OnTransformAchorUpdatedSignal>().ToSingleton().CrossContext();
        injection.Bind<OnTransformAnchorRemovedSignal>().ToSingleton().CrossContext();
        injection.Bind<TransformAnchorModel>().ToSingleton().CrossContext();
        injection.Bind<TransformAnchorHandlerService>().ToSingleton().CrossContext();
    }

    public static void MapBindingsInElementContext(Context context) =>
        context.MediationBinder.Bind<TransformAnchorView>().To<TransformAnchorViewMediator>();
}
