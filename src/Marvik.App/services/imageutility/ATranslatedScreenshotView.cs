/*
 * Supplies the permission dialog's wording from translation tokens. The texts are made once, after
 * injection, and the base flow reads them through the overridden properties when it asks for
 * permission.
 */
using Zelvo.InternationalisationModule.Shared;
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>A screenshot button whose permission dialog speaks the current language.</summary>
public abstract class ATranslatedScreenshotView : ATakeScreenshotView
{
    /// <summary>
    /// When false, no title text is made and the dialog gets an empty title.
    /// </summary>
    public bool useTitle;
    public string dialogTitleToken = "ScreenshotPhotoLibraryAccessErrorTitle";
    public string reasonForPermissionToken = "ScreenshotPhotoLibraryAccessError";
    public string cancelButtonToken = "CancelButton";
    public string settingsButtonToken = "SettingsButton";

    /// <summary>
    /// These fields keep the texts alive; the text collector holds only weak references.
    /// </summary>
    public I18N_Text? dialogTitle;
    public I18N_Text? reasonForPermission;
    public I18N_Text? cancelButton;
    public I18N_Text? settingsButton;

    public override string DialogTitleText => dialogTitle?.text ?? "";
    public override string ReasonForPermissionText => reasonForPermission?.text ?? "";
    public override string SettingsButtonText => settingsButton?.text ?? "";
    public override string CancelButtonText => cancelButton?.text ?? "";

    /// <summary>
    /// The tokens are read here, so changing one later has no effect on its text.
    /// </summary>
    [PostConstruct]
    void MakeTexts()
    {
        if (useTitle)
            dialogTitle = new(dialogTitleToken);

        reasonForPermission = new(reasonForPermissionToken);
        cancelButton = new(cancelButtonToken);
        settingsButton = new(settingsButtonToken);
    }
}
