namespace Zelvo.Voz;

/// <summary>The product in the camera image on a found floor.</summary>
public sealed class ARPlaneTrackingStateView : AStateView
{
    /// <summary>Optional: status lines for a developer.</summary>
    public Label? debugText;

    public bool disableARCameraOnExit = true;
    public bool disableAudioListenerOnExit = true;

    /// <summary>Written by the placement-type switch.</summary>
    public PlacementType placementType = PlacementType.RaycastPreview;

    public void UpdateDebugText(string msg, bool isError)
    {
        if (debugText is null)
            return;

        debugText.Text = msg;
        debugText.Color = isError ? Color.Red : Color.White;
    }
}
