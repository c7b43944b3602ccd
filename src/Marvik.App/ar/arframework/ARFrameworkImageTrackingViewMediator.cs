using Zelvo.AR;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// Reports each image once found when it starts being fully tracked and once lost when it drops to limited or no tracking;
/// an image the framework drops is reported lost, then leaves the model. The model's entry exists before the first found
/// report and still exists while the last lost report is handled.
/// </summary>
public sealed class ARFrameworkImageTrackingViewMediator(
    ARFrameworkModel arFrameworkModel, ImageTargetsModel imageTargetsModel, ImageFoundSignal imageFoundSignal, ImageLostSignal imageLostSignal)
    : Mediator
{
    /// <summary>Every image the framework knows, and whether it was last reported found.</summary>
    readonly Dictionary<string, bool> trackedImageTargets = [];

    TrackedImageManager? manager;

    protected override void OnRegister()
    {
        manager = arFrameworkModel.arTrackedImageManager;
        if (!manager.IsAlive())
        {
            Log.Error(this, "No tracked-image manager is set up: no image will be reported.");
            return;
        }

        manager.Changed += OnTrackedImagesChanged;
    }

    protected override void OnRemove()
    {
        if (manager is not null)
            manager.Changed -= OnTrackedImagesChanged;
    }

    public void OnTrackedImagesChanged(TrackablesChanged<TrackedImage> change)
    {
        foreach (var image in change.Added)
        {
            trackedImageTargets[image.ImageName] = true;
            NewImageTargetFound(image);
        }

        foreach (var image in change.Removed)
        {
            trackedImageTargets.Remove(image.ImageName);
            ImageTargetLostCompletely(image);
        }

        foreach (var image in change.Updated)
            Updated(image);
    }

    public void NewImageTargetFound(TrackedImage image)
    {
        imageTargetsModel.Add(image.ImageName, new ImageTargetVO(image.Transform, ImageTrackingStatus.FOUND));
        imageFoundSignal.Dispatch(image.ImageName);
    }

    public void ImageTargetLostCompletely(TrackedImage image)
    {
        imageLostSignal.Dispatch(image.ImageName);
        imageTargetsModel.Remove(image.ImageName);
    }

    public void ImageTargetChangedToLost(TrackedImage image) => imageLostSignal.Dispatch(image.ImageName);

    public void ImageTargetChangedToFound(TrackedImage image) => imageFoundSignal.Dispatch(image.ImageName);

    /// <summary>Limited tracking counts as lost.</summary>
    void Updated(TrackedImage image)
    {
        var known = trackedImageTargets.TryGetValue(image.ImageName, out var wasFound);
        if (image.TrackingState != TrackingState.Tracking)
        {
            if (wasFound)
            {
                trackedImageTargets[image.ImageName] = false;
                ImageTargetChangedToLost(image);
            }

            return;
        }

        if (wasFound)
            return;

        trackedImageTargets[image.ImageName] = true;
        if (known)
            ImageTargetChangedToFound(image);
        else
            NewImageTargetFound(image);
    }
}
