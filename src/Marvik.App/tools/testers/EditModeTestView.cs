using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Buttons that exercise the edit mode without placing anything: put one of three test objects into edit mode, clear it,
/// switch the manipulation components off, show or hide the edit-mode button, and reset.
/// </summary>
public sealed class EditModeTestView : View
{
    public SceneObject? targetCollider;
    public SceneObject? targetGlobal;
    public SceneObject? targetGesture;
    public Button? buttonToSetObjectOnUserPlacedColliderObject;
    public Button? buttonToSetObjectOnUserPlacedGlobalObject;
    public Button? buttonToSetObjectOnUserPlacedGestureObject;
    public Button? buttonToSetObjectNull;
    public Button? buttonDisableObjectManipulationComponents;
    public Button? buttonToShowHideEditModeButton;

    /// <summary>The state last sent for the edit-mode button.</summary>
    public bool isEditModeButtonActive;

    public Button? resetEditModeButton;

    /// <summary>For the scene's author; the mediator does not read it.</summary>
    public ObjectManipulationView? objectManipulationViewRef;
}
