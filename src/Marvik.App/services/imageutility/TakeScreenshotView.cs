/*
 * Keeps the permission dialog's settings in public fields and gives its texts to the base class
 * through overridden properties, so a changed field counts from the next read.
 */
namespace Zelvo.ImageUtilityModule;

/// <summary>A screenshot button for the gallery, with its permission dialog's texts as written.</summary>
public sealed class TakeScreenshotView : ATakeScreenshotView
{
    public bool askForPermissionBeforeScreenshot = true;
    public string dialogTitle = "";
    /// <summary>
    /// Says in German that the screenshot could not be saved without the permission and asks to
    /// check the device settings.
    /// </summary>
    public string reasonForPermission = "Screenshot konnte nicht gespeichert werden, da die Berechtigung nicht erteilt wurde. "
        + "Bitte prüfen Sie die Einstellungen Ihres Gerätes.";
    public string settingsButtonText = "Einstellungen";
    public string cancelButtonText = "Abbrechen";

    public override string DialogTitleText => dialogTitle;
    public override string ReasonForPermissionText => reasonForPermission;
    public override string SettingsButtonText => settingsButtonText;
    public override string CancelButtonText => cancelButtonText;
}
