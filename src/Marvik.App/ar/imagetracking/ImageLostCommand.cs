using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Losing the last tracked image, while no anchor holds content, raises the all-lost event.</summary>
public sealed class ImageLostCommand(AllImagesLostSignal allImagesLostSignal, ImageTargetsModel imageTargetsModel, string imageTargetName) : Command
{
    public override void Execute()
    {
        imageTargetsModel.SetTrackingState(imageTargetName, ImageTrackingStatus.LOST);
        if (!imageTargetsModel.IsAnyTracked())
            allImagesLostSignal.Dispatch();
    }
}
