/*
 * Binds what the state machine, elements and triggers share: signals and models as cross-context
 * singletons, and the commands that answer the signals. MapCoreBindings makes those bindings and
 * lets the orbit camera and scene elements add theirs; MapBindings only joins InitVozView to its
 * mediator. Both have an overload that takes a context and passes its binders on. The core list
 * has to be bound before a view or command that needs these signals is created.
 */
using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.Voz;

/// <summary>
/// The state machine's binding lists. The app-state model and <see cref="StateHasChangedSignal"/> are bound by the state
/// views' list, which runs after this one.
/// </summary>
public static class VozBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(VozBindings));

        // One instance of each signal serves all contexts, so a dispatch in one reaches the
        // commands bound below and listeners in another. With an instance per context, sender and
        // listener would miss each other.
        Shared<AddOrUpdateTransformAnchorSignal>(injectionBinder);
        Shared<RemoveTransformAnchorSignal>(injectionBinder);
        Shared<AddElementsSignal>(injectionBinder);
        Shared<AddSingleElementSignal>(injectionBinder);
        Shared<OnBeginRemovingElementsSignal>(injectionBinder);
        Shared<RemoveElementsSignal>(injectionBinder);
        Shared<RemoveSingleElementSignal>(injectionBinder);
        Shared<SetOnlyDesiredElementCollectionInitializedSignal>(injectionBinder);
        Shared<ElementsHaveChangedSignal>(injectionBinder);
        Shared<LoadImageElementsDatabaseSignal>(injectionBinder);
        Shared<GoToSituationBeforeLastButtonOrTriggerSignal>(injectionBinder);
        Shared<GoToSituationBeforeLastButtonOrTriggerWithCallbackSignal>(injectionBinder);
        Shared<ChangeStateSignal>(injectionBinder);
        Shared<StartStateSequenceSignal>(injectionBinder);
        Shared<OnStateEnterFailedSignal>(injectionBinder);
        // This signal and the aborted one have no command below; StateSequenceCommand sends them
        // for listeners.
        Shared<StateSequenceCompletedSignal>(injectionBinder);
        Shared<StateSequenceAbortedSignal>(injectionBinder);
        Shared<TriggerVozStatesElementsSignal>(injectionBinder);
        Shared<OnVozTriggerHasStarted>(injectionBinder);
        Shared<OnVozTriggerHasFinished>(injectionBinder);
        Shared<PlacePlaneTrackingElementSignal>(injectionBinder);
        Shared<ActivateEditModeSignal>(injectionBinder);
        Shared<DeInitObjectManipulationSignal>(injectionBinder);
        Shared<HidePlanetrackingElementPreviewSignal>(injectionBinder);
        Shared<OnPlanetrackingElementPreviewSuccesfullyHiddenSignal>(injectionBinder);
        Shared<HidePlanetrackingElementPreviewImmediatlySignal>(injectionBinder);
        Shared<ResetManipulationObjectToStatusBeforePlaced>(injectionBinder);
        Shared<SetARNoteVisibilitySignal>(injectionBinder);

        // A command gets the signal's values and its other dependencies through its constructor,
        // so what it needs must be bound by the first dispatch, not yet here.
        // OnStateEnterFailedCommand, for one, takes IAppStateModel and StateHasChangedSignal,
        // which this list does not bind.
        commandBinder.Bind<AddSingleElementSignal>().To<AddSingleElementCommand>();
        commandBinder.Bind<AddElementsSignal>().To<AddElementsCommand>();
        // Bound at set-up so that ChangeStateCommand hears the signal ahead of listeners added
        // later, which rely on that order when they read GetIsStateChanging.
        commandBinder.Bind<ChangeStateSignal>().To<ChangeStateCommand>();
        commandBinder.Bind<RemoveElementsSignal>().To<RemoveElementsCommand>();
        commandBinder.Bind<SetOnlyDesiredElementCollectionInitializedSignal>().To<SetOnlyDesiredElementCollectionInitializedCommand>();
        commandBinder.Bind<RemoveSingleElementSignal>().To<RemoveSingleElementCommand>();
        commandBinder.Bind<LoadImageElementsDatabaseSignal>().To<LoadImageElementsDatabaseCommand>();
        // InitElementContextSignal is left out of the shared list, so it has to be dispatched from
        // the context bound here to reach this command.
        commandBinder.Bind<InitElementContextSignal>().To<InitElementContextCommand>();
        commandBinder.Bind<StartStateSequenceSignal>().To<StateSequenceCommand>();
        commandBinder.Bind<GoToSituationBeforeLastButtonOrTriggerSignal>().To<GoToSituationBeforeLastButtonOrTriggerCommand>();
        commandBinder.Bind<GoToSituationBeforeLastButtonOrTriggerWithCallbackSignal>()
            .To<GoToSituationBeforeLastButtonOrTriggerCommandWithCallback>();
        commandBinder.Bind<TriggerVozStatesElementsSignal>().To<TriggerVozStatesElementsCommand>();
        commandBinder.Bind<SetARNoteVisibilitySignal>().To<SetARNoteVisibilityCommand>();
        // Runs after the requester's promise has failed, so an aborted sequence has already
        // cleared its list while its fallback is still set for this command.
        commandBinder.Bind<OnStateEnterFailedSignal>().To<OnStateEnterFailedCommand>();

        injectionBinder.Bind<IElementsModel>().To<ElementsModel>().ToSingleton().CrossContext();
        Shared<TrackableElementsDatabaseModel>(injectionBinder);
        Shared<PreviousSituationsModel>(injectionBinder);
        Shared<ARNoteVisibilityModel>(injectionBinder);
        OrbitCamElementBindings.MapCoreBindings(injectionBinder);
        SceneElementBindings.MapCoreBindings(injectionBinder);
    }

    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// InitVozViewMediator takes ChangeStateSignal and AddElementsSignal from the core list; its
    /// routing and AR support signals are bound elsewhere.
    /// </summary>
    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings(nameof(VozBindings));
        mediationBinder.Bind<InitVozView>().To<InitVozViewMediator>();
    }

    static void Shared<T>(InjectionBinder injectionBinder) => injectionBinder.Bind<T>().ToSingleton().CrossContext();
}
