/*
 * Completes the screenshot flow for buttons that save to the device gallery. When the base class
 * reports a stored and permitted picture, its path goes out with a new promise, and the promise's
 * outcome ends the flow through Finish, which brings the controls back.
 */
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.ImageUtilityModule;

/// <summary>Puts the picture into the device gallery and confirms it with the note.</summary>
public abstract class AGalleryScreenshotViewMediator(
    ATakeScreenshotView view, TakeScreenshotSignal takeScreenshotSignal, CopyImageToGallerySignal copyImageToGallerySignal,
    IZelvoNativePlugins zelvoNativePlugins) : ATakeScreenshotViewMediator(view, takeScreenshotSignal, zelvoNativePlugins)
{
    Promise? copying;

    protected override void OnPermitted(string path)
    {
        var promise = copying = new Promise();
        promise.Then(() =>
        {
            ShowNote();
            Finish();
        });
        // A failed copy ends the flow too, only without the note.
        promise.Fail(_ => Finish());
        copyImageToGallerySignal.Dispatch(path, promise);
    }

    protected override void Finish()
    {
        base.Finish();
        copying = null;
    }
}
