using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The first image found while nothing is tracked, and no anchor holds content, raises the first-found event.</summary>
public sealed class ImageFoundCommand(FirstImageFoundSignal firstImageFoundSignal, ImageTargetsModel imageTargetsModel, string imageTargetName) : Command
{
    public override void Execute()
    {
        if (!imageTargetsModel.IsAnyTracked())
            firstImageFoundSignal.Dispatch();

        imageTargetsModel.SetTrackingState(imageTargetName, ImageTrackingStatus.FOUND);
    }
}
