/*
 * Announces the capture, has the service store it, and reports the outcome. Both handlers dispatch
 * ScreenshotWasTakenSignal first, so whatever was prepared for the capture can be undone on
 * failure too. OnStored then asks for the asset unload, while OnFailed logs the message and
 * dispatches it.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>Takes a screenshot; the caller hears of the file only after the unused assets, the large capture among them, are released.</summary>
public sealed class TakePersistentScreenshotCommand(
    IPersistentImageService persistentImageService,
    PrepareForScreenshotSignal prepareForScreenshotSignal,
    ScreenshotWasTakenSignal screenshotWasTakenSignal,
    ScreenshotFailedSignal screenshotFailedSignal,
    UnloadUnusedAssetsSignal unloadUnusedAssetsSignal,
    string fileName,
    Action<string>? callback,
    bool saveInTemporaryCachePath) : Command
{
    readonly string filePath = PathHelper.StripPersistentDataPath(fileName);

    public override void Execute()
    {
        Retain();
        // Must come before the service call, so that listeners have reacted by the time the
        // capture is asked for.
        prepareForScreenshotSignal.Dispatch();
        persistentImageService.TakePersistentScreenshot(filePath, saveInTemporaryCachePath).Then(OnStored).Fail(OnFailed);
    }

    void OnStored(string fullPath)
    {
        screenshotWasTakenSignal.Dispatch();
        var released = new Promise();
        released.Then(() => callback?.Invoke(fullPath));
        unloadUnusedAssetsSignal.Dispatch(released);
        // The command does not wait for the unload; the closure on the promise keeps the callback
        // and the path.
        Release();
    }

    void OnFailed(Exception exception)
    {
        screenshotWasTakenSignal.Dispatch();
        var message = string.Format("[{0}] Couldn't store screenshot due to: {1} : {2}",
            nameof(TakePersistentScreenshotCommand), exception.GetType().Name, exception.Message);
        Log.Error(message);
        screenshotFailedSignal.Dispatch(message);
        Release();
    }
}
