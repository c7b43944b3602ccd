/*
 * Sends edit-mode signals from a test panel's buttons, from registration until removal. The three
 * object buttons and the clear button share one path, which swaps the visible test object and then
 * dispatches it. The other buttons go straight to their signals and leave the remembered object
 * alone.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Exactly one test object is visible at a time: the one in edit mode.</summary>
public sealed class EditModeTestViewMediator(
    EditModeTestView view, SetObjectForEditModeSignal setObjectForEditMode,
    DisableObjectManipulationComponentsSignal disableObjectManipulationComponents,
    SetEditModeButtonActiveSignal setEditModeButtonActivaSignal, ResetEditModeSignal resetEditMode) : Mediator
{
    /// <summary>
    /// The object shown last, null before the first choice and after a clear; a switch hides only
    /// this one.
    /// </summary>
    SceneObject? prevTarget;

    (Button? Button, Action Handler)[] Wiring =>
    [
        (view.buttonToSetObjectOnUserPlacedColliderObject, SetColliderObjectForEditModeClicked),
        (view.buttonToSetObjectOnUserPlacedGlobalObject, SetGlobalObjectForEditModeClicked),
        (view.buttonToSetObjectOnUserPlacedGestureObject, SetGestureObjectForEditModeClicked),
        (view.buttonToSetObjectNull, SetNullObjectForEditModeClicked),
        (view.buttonToShowHideEditModeButton, OnShowHideEditModeButtonClicked),
        (view.buttonDisableObjectManipulationComponents, DisableObjectManipulationComponentsClicked),
        (view.resetEditModeButton, OnResetEditModeButtonClicked),
    ];

    protected override void OnRegister()
    {
        foreach (var (button, handler) in Wiring)
            button?.OnClick.AddListener(handler);
    }

    protected override void OnRemove()
    {
        // Wiring builds new delegates on each read, but delegates for the same method and instance
        // compare equal, so these match the ones added.
        foreach (var (button, handler) in Wiring)
            button?.OnClick.RemoveListener(handler);
    }

    public void SetColliderObjectForEditModeClicked() => SetObjectAndDispatchSignal(view.targetCollider);

    public void SetGlobalObjectForEditModeClicked() => SetObjectAndDispatchSignal(view.targetGlobal);

    public void SetGestureObjectForEditModeClicked() => SetObjectAndDispatchSignal(view.targetGesture);

    public void SetNullObjectForEditModeClicked() => SetObjectAndDispatchSignal(null);

    public void OnShowHideEditModeButtonClicked()
    {
        // Flipped first, so the signal carries the new state: from false, a click sends true.
        view.isEditModeButtonActive = !view.isEditModeButtonActive;
        setEditModeButtonActivaSignal.Dispatch(view.isEditModeButtonActive);
    }

    public void DisableObjectManipulationComponentsClicked() => disableObjectManipulationComponents.Dispatch();

    public void OnResetEditModeButtonClicked() => resetEditMode.Dispatch();

    void SetObjectAndDispatchSignal(SceneObject? target)
    {
        // Hiding comes before showing so that choosing the same object twice leaves it visible;
        // the other order would end with it hidden.
        prevTarget.OrNull()?.SetActive(false);
        target?.SetActive(true);
        prevTarget = target;
        // A clear still sends a value object, with a null target inside.
        setObjectForEditMode.Dispatch(new EditModeObjectVO(target));
    }
}
