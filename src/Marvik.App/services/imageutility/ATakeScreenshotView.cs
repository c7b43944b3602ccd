using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>A button that takes a picture of the screen without the app's own controls.</summary>
public abstract class ATakeScreenshotView : View
{
    /// <summary>The picture's file name or relative path; it may not leave its folder.</summary>
    public string nameOfTheScreenShot = "Marvik.png";
    public Button? takeScreenshotButton;

    /// <summary>Hidden while the picture is taken.</summary>
    public CanvasGroup?[] canvasGroupsDisabledDuringScreenshot = [];

    /// <summary>Passed on with the permission request: a refusal is explained in a dialog.</summary>
    public bool showDialogOnDenial = true;

    /// <summary>Shown for a moment once the picture is saved; none when null.</summary>
    public CanvasGroup? screnshotWasSavedNote;

    public abstract string DialogTitleText { get; }
    public abstract string ReasonForPermissionText { get; }
    public abstract string SettingsButtonText { get; }
    public abstract string CancelButtonText { get; }
}
