using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests;

/// <summary>The native side as far as dialogs and the camera permission go: it records each dialog and answers when the test says.</summary>
sealed class RecordedDialogs : IZelvoNativePlugins
{
    public sealed record Dialog(string? Title, string? Message, string? Positive, string? Negative, Action<bool> Answer);

    public List<Dialog> Shown { get; } = [];

    /// <summary>Whether the camera may be used before anyone asks; granted unless a test says otherwise.</summary>
    public bool CameraAllowed { get; set; } = true;

    /// <summary>The user's answer when asked for the camera.</summary>
    public bool CameraGrantedWhenAsked { get; set; } = true;

    /// <summary>Lets mail, files, sharing, printing and the other permissions through, noted in <see cref="HandedOff"/>, instead of failing.</summary>
    public bool TakesEverything { get; set; }

    /// <summary>With <see cref="TakesEverything"/>, each other facility asked for, by name.</summary>
    public List<string> HandedOff { get; } = [];

    public void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positive, string? negative) =>
        Shown.Add(new(title, message, positive, negative, callback));

    public void PrintPDF(string path, string printJobName) => Other(nameof(PrintPDF));

    public void OpenMailComposer(string subject, string recipient, string body, bool useHtml) => Other(nameof(OpenMailComposer));

    public void OpenMailComposerWithAttachement(string subject, string to, string body, bool html, string path, bool persistent) => Other(nameof(OpenMailComposerWithAttachement));

    public void OpenMailComposerWithAttachementInTemporaryCache(string subject, string to, string body, bool html, string path) => Other(nameof(OpenMailComposerWithAttachementInTemporaryCache));

    public void OpenFile(string path, string title, RectTransform? button, bool persistent, bool useDefaultIfSet) => Other(nameof(OpenFile));

    public void OpenFileFromTemporaryCachePath(string path, string title, RectTransform? button, bool useDefaultIfSet) => Other(nameof(OpenFileFromTemporaryCachePath));

    public bool IsEmailAvailable() => Other(nameof(IsEmailAvailable));

    public void ShareText(string text, string title, RectTransform? button) => Other(nameof(ShareText));

    public void ShareImage(string path, string title, RectTransform? button, string text, bool persistent) => Other(nameof(ShareImage));

    public bool IsCameraAccessAllowed() => CameraAllowed;

    public bool IsExternalStorageWriteAllowed() => true;

    public bool IsPhotoLibraryUsageAllowed() => Other(nameof(IsPhotoLibraryUsageAllowed));

    public void AskForPermissionCameraAccess(Action<bool> callback, string? why, string? settings, string? cancel, string? title, bool onDenial) =>
        callback(CameraAllowed = CameraGrantedWhenAsked);

    public void AskForPermissionExternalStorageWrite(Action<bool> callback, string? why, string? settings, string? cancel, bool onDenial) =>
        callback(Other(nameof(AskForPermissionExternalStorageWrite)));

    public void AskForPermissionCameraAccessAndExternalStorageWrite(Action<bool> callback, string? why, string? settings, string? cancel,
        bool onDenial) =>
        callback(Other(nameof(AskForPermissionCameraAccessAndExternalStorageWrite)));

    public void AskForPermissionPhotoLibrary(Action<bool> callback, string? why, string? settings, string? cancel, string? title, bool onDenial) =>
        callback(Other(nameof(AskForPermissionPhotoLibrary)));

    /// <returns>True: whatever was asked is granted.</returns>
    bool Other(string facility)
    {
        if (!TakesEverything)
            throw new InvalidOperationException("The dialog tests use no other native facility.");

        HandedOff.Add(facility);
        return true;
    }
}
