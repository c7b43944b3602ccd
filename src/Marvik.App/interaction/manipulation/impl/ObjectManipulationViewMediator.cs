/*
 * Joins the object in edit mode to the rest of the module through signals. An added or changed
 * object comes in through OnObjectAdded, which gathers its colliders, passes on its components'
 * events and starts listening for the switching signals. From then on, EnableEditMode and
 * DisableEditMode run either straight to their Finish method or through the animation, which calls
 * that method back. Arming taps works on the same collider lists, so these must be rebuilt for a
 * new object before anything is switched. Removing the object or the mediator ends the listening.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Wires the object in edit mode to the module's signals: keeps its collider sets, switches its components and colliders,
/// runs the steps of switching edit mode on and off with the object's animation, and forwards the components' events.
/// </summary>
public sealed class ObjectManipulationViewMediator(
    ObjectManipulationView view,
    ManipulatedObjectModel manipulated,
    EditModeModel editMode,
    DisableObjectManipulationComponentsSignal disableComponents,
    SetOnlyCurrentTapComponentsActiveSignal setTapsActive,
    EnableEditModeSignal enable,
    DisableEditModeSignal disable,
    OnEditModeEnabledSignal enabled,
    OnEditModeEnableAnimationStartedSignal enableAnimationStarted,
    OnEditModeDisabledSignal disabled,
    OnEditObjectColliderTappedSignal colliderTapped,
    OnObjectManipulationStartedSignal started,
    OnObjectManipulationUpdatedSignal updated,
    OnObjectManipulationEndedSignal ended) : Mediator
{
    /// <summary>
    /// Components whose events are already passed on. OnObjectAdded also runs for a changed object,
    /// and without this record a component met again would dispatch its events twice.
    /// </summary>
    readonly HashSet<AManipulationComponent> forwarded = [];
    List<Collider> manipulationColliders = [];
    List<Collider> tapColliders = [];
    List<Collider> manipulationCollidersWithoutTapComponents = [];
    List<Collider> tapCollidersWithoutManipulationComponents = [];
    List<Collider> allInteractableColliders = [];
    TapComponentsEventDispatcher? tapsController;
    /// <summary>
    /// True while colliderTapped is attached to the dispatcher's event, so that arming twice in a
    /// row still reports a tap once.
    /// </summary>
    bool listeningToTaps;

    /// <summary>
    /// Read from the model at each use, so a set exchanged there takes effect at once. It may be
    /// null, hence the conditional calls.
    /// </summary>
    ManipulationObject? Set => manipulated.manipulations.OrNull();

    [ListensTo(typeof(OnObjectAddedToEditModeSignal))]
    public void OnObjectAdded(SceneObject go)
    {
        if (Set is { } set)
        {
            // HashSet.Add returns true only for a component not yet in the set, so the filter
            // records and selects in one step.
            foreach (var component in set.manipulationComponents.Where(forwarded.Add))
                Forward(component);

            manipulationColliders = set.colliders;
        }

        // Needs the manipulation colliders taken just above, since the lists it builds are
        // differences and a union with them.
        TakeTapColliders(go);
        manipulated.SetCollidersTo(allInteractableColliders);
        if (!editMode.editModeEnabled)
        {
            SwitchComponentsWithColliders(false);

            // Waiting for the user: the global gestures stay the room's.
            Set?.Disable();
        }

        if (manipulated.AnyCollidersUsed())
            EnsureRaycaster();

        // The object is activated only after its components and colliders have been put in the
        // state that fits the edit mode.
        go.SetActive(true);
        StartListening();
        if (view.activateEditModeDirectly)
            EnableEditMode();
    }

    [ListensTo(typeof(OnObjectForEditModeChangedSignal))]
    public void OnObjectChanged(EditModeObjectChangedVO change)
    {
        if (change.newObjectToEdit is not { } go)
            return;

        // A changed object gets the same wiring as an added one. If edit mode is on already, its
        // animation then jumps to the enabled state instead of playing.
        OnObjectAdded(go);
        if (editMode.editModeEnabled && editMode.IsEditModeAnimationUsed)
            editMode.editModeAnimation!.SetToEnabled();
    }

    /// <summary>The object stays active.</summary>
    [ListensTo(typeof(OnObjectRemovedFromEditModeSignal))]
    public void OnObjectRemoved(SceneObject go)
    {
        manipulated.RemoveColliders();
        StopListening();
    }

    /// <summary>
    /// The signals are injected, so listeners left on them would go on calling a removed mediator.
    /// </summary>
    protected override void OnRemove() => StopListening();

    /// <summary>
    /// Splits the colliders by use. With manipulation colliders A and B and tap colliders B and C,
    /// the lists become A for manipulation only, C for taps only, and B, C, A for all. Without a
    /// dispatcher the tap lists are empty and all equals the manipulation colliders.
    /// </summary>
    void TakeTapColliders(SceneObject go)
    {
        tapsController = go.Find<TapComponentsEventDispatcher>();
        tapColliders = tapsController.OrNull()?.tapColliders ?? [];
        manipulationCollidersWithoutTapComponents = [.. manipulationColliders.Except(tapColliders)];
        tapCollidersWithoutManipulationComponents = [.. tapColliders.Except(manipulationColliders)];
        allInteractableColliders = [.. tapColliders.Union(manipulationColliders)];
    }

    void Forward(AManipulationComponent component)
    {
        component.onManipulationStartedEvent.AddListener(started.Dispatch);
        component.onManipulationUpdatedEvent.AddListener(updated.Dispatch);
        component.onManipulationEndedEvent.AddListener(ended.Dispatch);
    }

    /// <summary>
    /// Taps and drags on colliders need a physics ray caster on the camera. GetOrAdd keeps an
    /// existing one; without a camera there is only a warning and the object is still set up.
    /// </summary>
    void EnsureRaycaster()
    {
        if (manipulated.camera.IsAlive())
            manipulated.camera.SceneObject.GetOrAdd<PhysicsRaycaster>();
        else
        {
            Log.Warning(this, "Camera is not saved in manipulatedObjectModel. Ensure a physicsRaycaster component is added to the "
                + "camera for collider interaction.");
        }
    }

    void StartListening()
    {
        disableComponents.AddListener(DisableComponents);
        setTapsActive.AddListener(SetOnlyCurrentTapComponentsActive);
        enable.AddListener(EnableEditMode);
        disable.AddListener(DisableEditMode);
    }

    void StopListening()
    {
        disableComponents.RemoveListener(DisableComponents);
        setTapsActive.RemoveListener(SetOnlyCurrentTapComponentsActive);
        enable.RemoveListener(EnableEditMode);
        disable.RemoveListener(DisableEditMode);
    }

    void DisableComponents() => SwitchComponentsWithColliders(false);

    /// <summary>
    /// The view's settings decide what happens to the colliders: their objects are switched, the
    /// colliders themselves, or neither if both settings are false.
    /// </summary>
    void SwitchComponentsWithColliders(bool on)
    {
        Set?.SetRotationTranslationScaleComponentsWithColliderActive(on);
        view.SetCollidersOrSceneObjectsActive(manipulationColliders, on);
    }

    void EnableEditMode()
    {
        Set?.Enable();
        if (!HasObject(nameof(EnableEditModeSignal)))
            return;

        // Only direct activation sets the flag here, and it does so before the animation starts,
        // not at its end.
        if (view.activateEditModeDirectly)
            editMode.SetEditModeEnabledTo(true);

        if (!editMode.IsEditModeAnimationUsed)
        {
            FinishEnabling();
            return;
        }

        // Set before the dispatch, so that listeners to the start signal already find the
        // animation marked as running.
        editMode.isAnimatingEnableEditMode = true;
        enableAnimationStarted.Dispatch();
        editMode.editModeAnimation!.StartEnableAnimation(FinishEnabling);
        // The object can't be grabbed by these colliders while it is animated; FinishEnabling
        // switches them on again.
        view.SetCollidersOrSceneObjectsActive(manipulationColliders, false);
    }

    /// <summary>
    /// Reached directly without an animation, or as its callback. The running mark is cleared and
    /// the components are on before the enabled signal goes out, so listeners see the finished
    /// state.
    /// </summary>
    void FinishEnabling()
    {
        editMode.isAnimatingEnableEditMode = false;
        SwitchComponentsWithColliders(true);
        Set?.Enable();
        enabled.Dispatch();
    }

    void DisableEditMode()
    {
        // Manipulation stops before the animation begins, not when it ends.
        Set?.Disable();
        if (!HasObject(nameof(DisableEditModeSignal)))
            return;

        if (!editMode.IsEditModeAnimationUsed)
        {
            FinishDisabling();
            return;
        }

        editMode.isAnimatingDisableEditMode = true;
        editMode.editModeAnimation!.StartDisableAnimation(FinishDisabling);
    }

    /// <summary>Components and colliders stay as they are; only manipulation is disallowed.</summary>
    void FinishDisabling()
    {
        editMode.isAnimatingDisableEditMode = false;

        // Switching off during the lift completes the lift first, and its completion allowed manipulation again.
        Set?.Disable();
        // The flag is cleared ahead of the signal, so listeners to it already read edit mode as
        // off.
        editMode.SetEditModeEnabledTo(false);
        disabled.Dispatch();
    }

    void SetOnlyCurrentTapComponentsActive(bool armed)
    {
        if (!HasObject("SetAnyObjectColliderTappedActiveSignal"))
            return;

        if (armed)
            ArmTaps();
        else
            DisarmTaps();
    }

    /// <summary>
    /// Outside edit mode, manipulation is switched off first, but colliders that also serve taps
    /// are left out of that. In the example of A, B and C, A goes off, then B and C go on.
    /// </summary>
    void ArmTaps()
    {
        if (!editMode.editModeEnabled)
        {
            Set?.SetRotationTranslationScaleComponentsWithColliderActive(false);
            view.SetCollidersOrSceneObjectsActive(manipulationCollidersWithoutTapComponents, false);
        }

        if (!tapsController.IsAlive())
            return;

        view.SetCollidersOrSceneObjectsActive(tapColliders, true);
        if (!listeningToTaps)
            tapsController.tappedOnSelectableColliderEvent.AddListener(colliderTapped.Dispatch);

        listeningToTaps = true;
    }

    void DisarmTaps()
    {
        if (tapsController.IsAlive())
        {
            // Only the colliders used for taps alone go off; a shared one stays on because
            // manipulation still needs it.
            view.SetCollidersOrSceneObjectsActive(tapCollidersWithoutManipulationComponents, false);
            tapsController.tappedOnSelectableColliderEvent.RemoveListener(colliderTapped.Dispatch);
            listeningToTaps = false;
        }

        Set?.SetRotationTranslationScaleComponentsWithColliderActive(true);
    }

    /// <summary>
    /// Guards the steps that need an object. Despite the wording of the message nothing is thrown:
    /// the caller gets false and returns. The signal name serves the message only.
    /// </summary>
    bool HasObject(string signal)
    {
        if (manipulated.manipulatedObject.IsAlive())
            return true;

        Log.Error(this, $"Nullreference exception: No ManipulatedObject set. Please dispatch a SetObjectForEditModeSignal before using {signal}.");
        return false;
    }
}
