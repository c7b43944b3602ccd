using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The button that resets plane tracking, shown once the placement stage allows it.</summary>
public sealed class ResetARPlaneTrackingButtonView : View
{
    public Button? resetArPlaneTrackingButton;

    /// <summary>The lowest placement stage in which the button may appear.</summary>
    public ARPlaneTrackingStates allowResetFromPlaneTrackingState = ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED;

    /// <summary>Showing also makes it interactable.</summary>
    public void SetResetButtonActive(bool active)
    {
        resetArPlaneTrackingButton?.SceneObject.SetActive(active);
        if (active)
            SetResetButtonInteractable(true);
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
            Log.Error(this, $"allowResetFromPlaneTrackingState = {allowResetFromPlaneTrackingState} is not yet implemented and reset "
                + "button will not be shown. Change target reset state to a higher one or dispatch the signal "
                + "SetResetArPlaneTrackingButtonActive.Dispatch(true) in the corresponding class if behaviour is intendend.");
        }

        return (int)allowResetFromPlaneTrackingState;
    }
}
