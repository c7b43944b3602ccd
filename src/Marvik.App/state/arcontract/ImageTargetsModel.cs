namespace Zelvo.sdkManager;

/// <summary>
/// Every image target the adapter has created, with its transform and status, and the names of those tracked now. A name
/// counts once while it is reported found, however often the adapter reports it, so a lost report followed by the
/// framework dropping the image never counts the image out twice.
/// </summary>
public sealed class ImageTargetsModel(
    ImageTargetTransformAddedSignal imageTargetTransformAddedSignal, ImageTargetTransformRemovedSignal imageTargetTransformRemovedSignal)
{
    public readonly Dictionary<string, ImageTargetVO> imageTargets = [];

    /// <summary>The names counted as tracked; an entry may already read <see cref="ImageTrackingStatus.FOUND"/> before it is counted.</summary>
    readonly HashSet<string> tracked = [];

    SceneObject? _parentRuntimeCreatedImageTargets;

    /// <summary>An AR anchor holds the content of the extended-tracking image; written by the image-tracking state.</summary>
    public bool extendedTrackingArAnchorActive;

    public int CurrentTrackedImageCount => tracked.Count;

    public void Add(string imageTargetName, ImageTargetVO vo)
    {
        if (!imageTargets.TryAdd(imageTargetName, vo))
        {
            Log.Error(this, $"Key for imageTargetName = '{imageTargetName}' is already added.");
            return;
        }

        imageTargetTransformAddedSignal.Dispatch(imageTargetName);
    }

    /// <summary>A removed target no longer counts as tracked.</summary>
    public void Remove(string imageTargetName)
    {
        if (!imageTargets.Remove(imageTargetName))
            return;

        tracked.Remove(imageTargetName);
        imageTargetTransformRemovedSignal.Dispatch(imageTargetName);
    }

    /// <summary>Unknown names change nothing.</summary>
    public void SetTrackingState(string markerId, ImageTrackingStatus status)
    {
        if (!imageTargets.TryGetValue(markerId, out var target))
            return;

        target.trackingStatus = status;
        if (status == ImageTrackingStatus.FOUND)
            tracked.Add(markerId);
        else
            tracked.Remove(markerId);
    }

    public bool IsAnyTracked() => tracked.Count > 0 || extendedTrackingArAnchorActive;

    public Transform? GetTransform(string markerId)
    {
        if (imageTargets.TryGetValue(markerId, out var target))
            return target.transform;

        Log.Error(this, "Didnt find such an markerId.");
        return null;
    }

    public IEnumerable<string> GetAllAddedImageTargetNames() => imageTargets.Keys;

    public void SaveImageTargetParent(SceneObject parent) => _parentRuntimeCreatedImageTargets = parent;

    public SceneObject? GetImageTargetParent() => _parentRuntimeCreatedImageTargets;
}
