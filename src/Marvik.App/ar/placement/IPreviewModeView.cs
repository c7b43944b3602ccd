namespace Zelvo.ARPlaneTracking;

/// <summary>What the user sees while aiming with placement by preview, and how the model comes to rest.</summary>
public interface IPreviewModeView
{
    /// <summary>The first valid hit since placement was enabled.</summary>
    void EnablePreviewMode(Vector3 position, Quaternion rotation);

    /// <summary>Every valid hit, the first included.</summary>
    void UpdatePreviewMode(Vector3 position, Quaternion rotation);

    /// <summary>Hides the preview and ends a hover or a fall where it is, without reporting a placement.</summary>
    void DisablePreviewMode();

    /// <summary>Settles onto the anchor and then calls <paramref name="onPlaced"/> once with the placed world position.</summary>
    void PlaceObject(Transform anchor, Action<Vector3> onPlaced);

    bool ShouldShowPlanesDuringPreview();
}
