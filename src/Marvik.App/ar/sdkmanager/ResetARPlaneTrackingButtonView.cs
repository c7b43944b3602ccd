using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The button that resets AR tracking, shown from a plane-tracking state on.</summary>
public sealed class ResetARPlaneTrackingButtonView : View
{
    public Button? resetArPlaneTrackingButton;

    /// <summary>The lowest plane-tracking state in which the button may appear.</summary>
    public ARPlaneTrackingStates allowResetFromPlaneTrackingState = ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED;

    public void SetResetButtonActive(bool active)
    {
        if (resetArPlaneTrackingButton is null)
            return;

        resetArPlaneTrackingButton.SceneObject.SetActive(active);
        if (active)
            resetArPlaneTrackingButton.Interactable = true;
    }

    public void SetResetButtonInteractable(bool interactable)
    {
        if (resetArPlaneTrackingButton is not null)
            resetArPlaneTrackingButton.Interactable = interactable;
    }

    public int GetAllowResetFromPlaneTrackingNo()
    {
        if (allowResetFromPlaneTrackingState is ARPlaneTrackingStates.NONE or ARPlaneTrackingStates.SCANNING_FOR_PLANES)
        {
            Log.Error(this, $"allowResetFromPlaneTrackingState = {allowResetFromPlaneTrackingState} is not yet implemented and reset button "
                + "will not be shown. Change target reset state to a higher one or dispatch the signal "
                + "SetResetArPlaneTrackingButtonActive.Dispatch(true) in the corresponding class if behaviour is intendend.");
        }

        return (int)allowResetFromPlaneTrackingState;
    }
}
