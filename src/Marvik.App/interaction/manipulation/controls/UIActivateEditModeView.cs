using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// How the user switches edit mode on and off: a start and a stop button, a tap anywhere, or a tap on one of the object's
/// tappable colliders, each by configuration. By default a tap anywhere, or on the object, switches it on.
/// </summary>
public sealed class UIActivateEditModeView : View
{
    public bool useButtonsToActivateEditMode;
    public Button? startEditModeButton;
    public Button? stopEditModeButton;
    public bool isEditModeButtonActiveOnStart;
    public bool allowGlobalTapToEnableEditMode = true;
    public bool allowGlobalTapToDisableEditMode;
    public int globalTapSortOrder = -3;
    public bool useObjectCollidersToEnableEditMode = true;
    public bool useObjectCollidersToDisableEditMode;

    public void SetEditModeButtonActive(bool show)
    {
        startEditModeButton?.SceneObject.SetActive(show);
        stopEditModeButton?.SceneObject.SetActive(false);
    }

    /// <summary>Flips both buttons: a shown start button hides and the stop button shows.</summary>
    public void ShowDisableEditModeButton()
    {
        foreach (var button in new[] { startEditModeButton, stopEditModeButton })
            button?.SceneObject.SetActive(!button.SceneObject.ActiveSelf);
    }

    public bool IsGlobalTapAllowedForEditMode() => allowGlobalTapToEnableEditMode || allowGlobalTapToDisableEditMode;

    public bool AreCollidersTapAllowedForEditMode() => useObjectCollidersToEnableEditMode || useObjectCollidersToDisableEditMode;

    public static void SetObjectManipulationCollidersActive(IEnumerable<Collider> colliders, bool on)
    {
        foreach (var collider in colliders)
        {
            if (on)
                collider.SceneObject.SetActive(true);

            collider.Enabled = on;
        }
    }
}
