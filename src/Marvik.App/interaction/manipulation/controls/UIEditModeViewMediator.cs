/*
 * Drives UIEditModeView from the edit mode signals. The request to enable places the marker and
 * fades it in; the enabled signal places it again and attaches the listeners for the help
 * animation. From then on the position and rotation signals carry it along. The request to disable
 * fades it out and detaches the listeners, while the disabled and reset signals switch it off at
 * once.
 */
using Zelvo.InputModule.Api;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Shows the ground marker at the object while edit mode is on and moves and turns it with the object.</summary>
public sealed class UIEditModeViewMediator(
    UIEditModeView view, ManipulatedObjectModel manipulated, OnObjectManipulationStartedSignal manipulationStartedSignal)
    : Mediator, IPointerEnterHandler, IPointerExitHandler
{
    const int HelpSortOrder = -3;

    /// <summary>
    /// Whether the listeners are attached; without a help animation it stays false.
    /// </summary>
    bool editListeners;
    /// <summary>
    /// The delayed registration with the input module, kept so that it can be stopped before it
    /// happens.
    /// </summary>
    Routine? pending;

    protected override void OnRegister() => view.SetEnableEditModeSceneObjectActive(view.visibleOnStart);

    protected override void OnRemove()
    {
        view.SetEnableEditModeSceneObjectActive(view.visibleOnStart);
        SetEditListeners(false);
    }

    public void OnPointerEnter(PointerEventData eventData) => view.ShowHelpAnimation();

    public void OnPointerExit(PointerEventData eventData) => view.HideHelpAnimation();

    [ListensTo(typeof(EnableEditModeSignal))]
    void OnEnableEditMode()
    {
        PlaceAtObject();
        view.Show();
    }

    [ListensTo(typeof(OnEditModeEnabledSignal))]
    void OnEditModeEnabled()
    {
        SetEditListeners(true);
        // Repeated because the object or its pose may have changed since edit mode was requested.
        PlaceAtObject();
        if (view.showHelpAnimationOnObjectPlaced)
            view.ShowHelpAnimation();
    }

    [ListensTo(typeof(DisableEditModeSignal))]
    void OnDisableEditMode()
    {
        view.Hide();
        SetEditListeners(false);
    }

    /// <summary>
    /// Works without a fade, so a fade-out still running is no longer seen.
    /// </summary>
    [ListensTo(typeof(OnEditModeDisabledSignal))]
    void OnEditModeDisabled() => view.SetEnableEditModeSceneObjectActive(false);

    [ListensTo(typeof(ResetEditModeSignal))]
    void OnResetEditMode() => view.SetEnableEditModeSceneObjectActive(false);

    /// <summary>
    /// The id is not looked at: whichever part is turned, the marker follows.
    /// </summary>
    [ListensTo(typeof(OnObjectRotationManipulatedSignal))]
    void OnRotationManipulated(string id, EngineTransformVO pose) => view.SetRotation(pose.rotation);

    [ListensTo(typeof(OnObjectPositionManipulatedSignal))]
    void OnPositionManipulated(string id, EngineTransformVO pose) => view.SetPosition(pose.position);

    void PlaceAtObject()
    {
        view.SetEnableEditModeSceneObjectActive(true);
        // With no object the marker is active but keeps its last pose.
        if (manipulated.manipulatedObject.OrNull() is not { } target)
            return;

        var moved = Moved(target);
        view.SetPosition(moved.Position);
        view.SetRotation(moved.Rotation);
    }

    /// <summary>
    /// What the gestures move: a child of the object, where anchor updates overwrite the object's own pose. The object
    /// itself stays where it was placed, so a marker put there is left behind after a move or a turn.
    /// </summary>
    Transform Moved(SceneObject target) =>
        manipulated.manipulations.OrNull()?.translations.FirstOrDefault(translation => translation.IsAlive())?.GetTargetTransform() ?? target.Transform;

    void OnManipulationStarted(AManipulationComponent component, ObjectManipulationType type) => view.HideHelpAnimation();

    /// <summary>Only a help animation needs them.</summary>
    void SetEditListeners(bool on)
    {
        // The flag keeps listeners from being attached twice and makes detaching harmless when
        // nothing was attached.
        if (on == editListeners || view.uiEditModeHelpAnimation is null)
            return;

        editListeners = on;
        // This option and the pointer option below are read again when detaching, so they must not
        // change in between, or a listener would stay behind.
        if (view.hideHelpAnimationOnObjectManipulationStarted)
        {
            if (on)
                manipulationStartedSignal.AddListener(OnManipulationStarted);
            else
                manipulationStartedSignal.RemoveListener(OnManipulationStarted);
        }

        if (!view.showHelpAnimationOnPointerDown)
            return;

        // Stopped in both directions: a registration still pending must not arrive after the
        // component has left the input module, nor twice.
        pending?.Stop();
        if (on)
        {
            pending = StartRoutine(InputModuleUtility.LateInit(this, HelpSortOrder));
        }
        else
        {
            pending = null;
            this.LeaveInputModule();
        }
    }
}
