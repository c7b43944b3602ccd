using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Losing the last tracked image, while no anchor holds content, raises the all-lost event; a second lost report of an
/// image already lost, as when the framework drops it, raises nothing more.
/// </summary>
public sealed class ImageLostCommand(AllImagesLostSignal allImagesLostSignal, ImageTargetsModel imageTargetsModel, string imageTargetName) : Command
{
    public override void Execute()
    {
        var alreadyLost = imageTargetsModel.imageTargets.TryGetValue(imageTargetName, out var target) && target.trackingStatus == ImageTrackingStatus.LOST;
        imageTargetsModel.SetTrackingState(imageTargetName, ImageTrackingStatus.LOST);
        if (!alreadyLost && !imageTargetsModel.IsAnyTracked())
            allImagesLostSignal.Dispatch();
    }
}
