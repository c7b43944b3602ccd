namespace Zelvo.ImageUtilityModule;

/// <summary>A screenshot button for the gallery whose permission dialog speaks the current language.</summary>
public sealed class TakeScreenshotI18NView : ATranslatedScreenshotView
{
    public bool askForPermissionBeforeScreenshot = true;
}
