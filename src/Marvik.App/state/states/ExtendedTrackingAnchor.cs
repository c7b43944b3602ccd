using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.Voz;

/// <summary>
/// Extended tracking of the image-marker AR state: the last found marker gets an AR anchor once it was tracked long enough,
/// and its content stays there when the marker is lost. Until then the marker's poses are published under the anchor's id.
/// </summary>
sealed class ExtendedTrackingAnchor(
    ARConfigurationModel arConfigurationModel, ImageTargetsModel imageTargetsModel, CreateARAnchorSignal createARAnchorSignal,
    UserAnchorsModel userAnchorsModel, AddOrUpdateTransformAnchorSignal addOrUpdateTransformAnchorSignal)
{
    public const string ARAnchorSuffix = "_ARAnchor";

    readonly Queue<(Vector3 Position, Quaternion Rotation)> lastTrackedPose = new();
    string arReferencePointAnchorID = "";
    SceneObject? follower;

    public bool IsUsed => arConfigurationModel.imageTrackingConfig?.useExtendedTracking == true;

    /// <summary>The marker that extended tracking follows, or empty.</summary>
    public string Marker { get; private set; } = "";

    /// <summary>The marker's AR anchor holds its content while the marker itself is not tracked.</summary>
    public bool Holds => IsUsed && Marker.Length > 0 && imageTargetsModel.extendedTrackingArAnchorActive;

    /// <summary>The anchor id that the marker's content follows: its AR anchor's under extended tracking, else its own.</summary>
    public string AnchorIdOf(string id) => IsUsed && id == Marker ? id + ARAnchorSuffix : id;

    /// <summary>Follows another marker (empty for none), dropping the anchor of the last; false if it is the same.</summary>
    public bool Follow(string marker)
    {
        if (marker == Marker)
            return false;

        lastTrackedPose.Clear();
        Marker = marker;
        imageTargetsModel.extendedTrackingArAnchorActive = false;
        return true;
    }

    /// <summary>Entering the state again: no poses and no anchor yet.</summary>
    public void Reset()
    {
        lastTrackedPose.Clear();
        imageTargetsModel.extendedTrackingArAnchorActive = false;
    }

    /// <summary>Records a pose of the followed marker and publishes it under the anchor's id, until the AR anchor holds.</summary>
    public void Record(string trackingID, EngineTransformVO pose, SceneObject owner)
    {
        if (!IsUsed || trackingID != Marker || imageTargetsModel.extendedTrackingArAnchorActive)
            return;

        lastTrackedPose.Enqueue((pose.position, pose.rotation));
        var transform = (follower.OrNull() ?? (follower = owner.Child("ExtendedTrackingTransform"))).Transform;
        (transform.Position, transform.Rotation) = (pose.position, pose.rotation);
        addOrUpdateTransformAnchorSignal.Dispatch(trackingID + ARAnchorSuffix, new EngineTransformVO(transform, useLocal: false));
    }

    /// <summary>Creates the marker's AR anchor at its last pose once it was tracked for the given frames and still is.</summary>
    public IEnumerator<Wait> AnchorOnceTrackedLongEnough(string marker, int frames, Func<string, bool> isTracked)
    {
        var tracked = 0;
        while (tracked < frames || lastTrackedPose.Count == 0)
        {
            yield return Wait.Frame;
            if (lastTrackedPose.Count > 0)
                tracked++;
        }

        if (marker != Marker || !isTracked(marker))
            yield break;

        imageTargetsModel.extendedTrackingArAnchorActive = true;
        var (position, rotation) = lastTrackedPose.Last();
        var created = new Promise<string>();
        created.Then(anchorId =>
        {
            arReferencePointAnchorID = anchorId;
            Publish(marker, anchorId);
        });
        createARAnchorSignal.Dispatch(new CreateArAnchorValueObject(position, arReferencePointAnchorID, created, anchorId => Publish(marker, anchorId), rotation, false));
    }

    void Publish(string marker, string anchorId)
    {
        if (marker == Marker && userAnchorsModel.GetTransformOfAnchor(anchorId) is { } anchor && anchor.IsAlive())
            addOrUpdateTransformAnchorSignal.Dispatch(marker + ARAnchorSuffix, new EngineTransformVO(anchor, useLocal: false));
    }
}
