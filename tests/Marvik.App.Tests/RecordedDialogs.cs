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

    public void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positive, string? negative) =>
        Shown.Add(new(title, message, positive, negative, callback));

    public void PrintPDF(string path, string printJobName) => throw Unused();

    public void OpenMailComposer(string subject, string recipient, string body, bool useHtml) => throw Unused();

    public void OpenMailComposerWithAttachement(string subject, string to, string body, bool html, string path, bool persistent) =>
        throw Unused();

    public void OpenMailComposerWithAttachementInTemporaryCache(string subject, string to, string body, bool html, string path) =>
        throw Unused();

    public void OpenFile(string path, string title, RectTransform? button, bool persistent, bool useDefaultIfSet) => throw Unused();

    public void OpenFileFromTemporaryCachePath(string path, string title, RectTransform? button, bool useDefaultIfSet) => throw Unused();

    public bool IsEmailAvailable() => throw Unused();

    public void ShareText(string text, string title, RectTransform? button) => throw Unused();

    public void ShareImage(string path, string title, RectTransform? button, string text, bool persistent) => throw Unused();

    public bool IsCameraAccessAllowed() => CameraAllowed;

    public bool IsExternalStorageWriteAllowed() => true;

    public bool IsPhotoLibraryUsageAllowed() => throw Unused();

    public void AskForPermissionCameraAccess(Action<bool> callback, string? why, string? settings, string? cancel, string? title, bool onDenial) =>
        callback(CameraAllowed = CameraGrantedWhenAsked);

    public void AskForPermissionExternalStorageWrite(Action<bool> callback, string? why, string? settings, string? cancel, bool onDenial) =>
        throw Unused();

    public void AskForPermissionCameraAccessAndExternalStorageWrite(Action<bool> callback, string? why, string? settings, string? cancel,
        bool onDenial) => throw Unused();

    public void AskForPermissionPhotoLibrary(Action<bool> callback, string? why, string? settings, string? cancel, string? title, bool onDenial) =>
        throw Unused();

    static InvalidOperationException Unused() => new("The dialog tests use no other native facility.");
}
