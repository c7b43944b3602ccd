using Zelvo.Ioc;
using Zelvo.StorageModule.Utility.Api;

namespace Zelvo.LaunchConfig;

/// <summary>
/// Prepares the launch: copies the streaming assets where the package is split, marks the image database loaded, then
/// reports. The model keeps what is done, so a second launch in the same run completes at once.
/// </summary>
public sealed class InitLaunchConfigCommand(
    ExtractStreamingAssetsSignal extractStreamingAssetsSignal, ExtractStreamingAssetCompletetd extractStreamingAssetCompletetd,
    OnInitLaunchConfigCompletedSignal onInitLaunchConfigCompletedSignal, LaunchConfigModel model) : Command
{
    public override void Execute() => Proceed();

    void Proceed()
    {
        if (model.doExtractStreamingAssetsOnAndroid && !model.extractStreamingAssetsCompleted)
        {
            Retain();
            extractStreamingAssetCompletetd.AddListener(Extracted);
            extractStreamingAssetsSignal.Dispatch(true);
            return;
        }

        if (model.doLoadImageDatabaseElements && !model.imageDatabaseElementsLoaded)
        {
            Log.Info($"TODO: [{GetType().Name}] LoadImageDatabaseElements not yet implemented. Seting it automatically to completed.");
            model.imageDatabaseElementsLoaded = true;
            Proceed();
            return;
        }

        onInitLaunchConfigCompletedSignal.Dispatch();
        Release();
    }

    void Extracted()
    {
        extractStreamingAssetCompletetd.RemoveListener(Extracted);
        model.extractStreamingAssetsCompleted = true;
        Proceed();
    }
}
