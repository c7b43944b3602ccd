/*
 * Leaves the gallery screenshot flow to its base class and supplies whether to ask for permission,
 * read from the view at each access.
 */
using Zelvo.NativePluginsModule;

namespace Zelvo.ImageUtilityModule;

public sealed class TakeScreenshotI18NViewMediator(
    TakeScreenshotI18NView view, TakeScreenshotSignal takeScreenshotSignal, CopyImageToGallerySignal copyImageToGallerySignal,
    IZelvoNativePlugins zelvoNativePlugins) : AGalleryScreenshotViewMediator(view, takeScreenshotSignal, copyImageToGallerySignal, zelvoNativePlugins)
{
    protected override bool AskForPermission => view.askForPermissionBeforeScreenshot;
}
