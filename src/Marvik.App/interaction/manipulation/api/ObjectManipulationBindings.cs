/*
 * Registers the edit mode's parts with the injection container in two steps. MapCoreBindings turns
 * the signals and the two models into singletons through Shared, then ties five of the signals to
 * the commands that carry them out. MapBindings pairs the three views with their mediators. Sender
 * and listener must be given the same signal instance, or a dispatch would go unheard, so a new
 * signal needs its own Shared line here.
 */
using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.ObjectManipulationModule.Api;

/// <summary>The edit mode's binding lists: its signals, models and commands, and its views.</summary>
public static class ObjectManipulationBindings
{
    public static void MapCoreBindings(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(ObjectManipulationBindings));
        var injection = context.InjectionBinder;
        Shared<SetObjectForEditModeSignal>(injection);
        Shared<SetEditModeButtonActiveSignal>(injection);
        Shared<EnableEditModeSignal>(injection);
        Shared<OnEditModeEnabledSignal>(injection);
        Shared<OnEditModeEnableAnimationStartedSignal>(injection);
        Shared<DisableEditModeSignal>(injection);
        Shared<OnEditModeDisabledSignal>(injection);
        Shared<DisableObjectManipulationComponentsSignal>(injection);
        Shared<ResetEditModeSignal>(injection);
        Shared<OnObjectPositionManipulatedSignal>(injection);
        Shared<OnObjectGroundPositionManipulatedSignal>(injection);
        Shared<OnObjectScaleManipulatedSignal>(injection);
        Shared<OnObjectRotationManipulatedSignal>(injection);
        Shared<OnObjectManipulationStartedSignal>(injection);
        Shared<OnObjectManipulationEndedSignal>(injection);
        Shared<OnEditObjectColliderTappedSignal>(injection);
        Shared<OnObjectManipulationUpdatedSignal>(injection);
        // The models are shared like the signals, so that commands and mediators read and change
        // one common state.
        Shared<ManipulatedObjectModel>(injection);
        Shared<EditModeModel>(injection);

        var commands = context.CommandBinder;
        // From here on, dispatching one of these signals runs its command, and the sender need not
        // know the command class.
        commands.Bind<SetObjectForEditModeSignal>().To<SetObjectForEditModeCommand>();
        commands.Bind<OnEditObjectColliderTappedSignal>().To<OnEditObjectColliderTappedCommand>();
        commands.Bind<ResetEditModeSignal>().To<ResetEditModeCommand>();
        commands.Bind<OnObjectManipulationUpdatedSignal>().To<OnObjectManipulationUpdatedCommand>();
        // Keeps to the order used above: the signal is shared first and then given its command.
        Shared<CloseEditModeSignal>(injection);
        commands.Bind<CloseEditModeSignal>().To<CloseEditModeCommand>();

        Shared<OnObjectAddedToEditModeSignal>(injection);
        Shared<OnObjectForEditModeChangedSignal>(injection);
        Shared<OnObjectRemovedFromEditModeSignal>(injection);
        Shared<SetOnlyCurrentTapComponentsActiveSignal>(injection);
        Shared<OnAnyEditObjectColliderTappedSignal>(injection);
        Shared<OnObjectForEditModeUpdatedSignal>(injection);
    }

    public static void MapBindings(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings(nameof(ObjectManipulationBindings));
        // A mediator is created for a view when that view registers with the context, so views
        // themselves need no injected signals.
        context.MediationBinder.Bind<ObjectManipulationView>().To<ObjectManipulationViewMediator>();
        context.MediationBinder.Bind<UIActivateEditModeView>().To<UIActivateEditModeViewMediator>();
        context.MediationBinder.Bind<UIEditModeView>().To<UIEditModeViewMediator>();
    }

    /// <summary>
    /// Binds T to itself as one lazily made instance and opens it to other contexts; without
    /// CrossContext a signal would stay within this one.
    /// </summary>
    static void Shared<T>(InjectionBinder injection) => injection.Bind<T>().ToSingleton().CrossContext();
}
