using Zelvo.NativePluginsModule;

namespace Zelvo.ImageUtilityModule;

/// <summary>Offers the picture, kept in the temporary cache, to the other apps of the device.</summary>
public sealed class TakeScreenShotOpenWithChooserViewMediator(
    TakeScreenShotOpenWithChooserView view, TakeScreenshotSignal takeScreenshotSignal, IZelvoNativePlugins zelvoNativePlugins)
    : ATakeScreenshotViewMediator(view, takeScreenshotSignal, zelvoNativePlugins)
{
    protected override bool SaveInTemporaryCache => true;

    protected override void OnPermitted(string path)
    {
        Finish();
        NativePlugins.OpenFileFromTemporaryCachePath(path, view.nameOfTheScreenShot, view.takeScreenshotButton?.RectTransform, false);
    }
}
