namespace Zelvo.ImageUtilityModule;

/// <summary>A screenshot button that offers the picture to other apps instead of the gallery.</summary>
public sealed class TakeScreenShotOpenWithChooserView : ATranslatedScreenshotView;
