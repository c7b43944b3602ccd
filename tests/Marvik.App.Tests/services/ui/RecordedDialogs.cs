/*
 * Stands in for the native plugins in tests of dialogs. A call to show a dialog returns at once
 * and only appends an entry to a list; the test then looks at the texts and invokes the stored
 * callback to play the user's answer. Every other member throws, so code that strays to another
 * native feature fails the test instead of getting a made-up result.
 */
using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests.Services.UI;

/// <summary>The native side as far as dialogs go: it records each dialog and answers when the test says.</summary>
sealed class RecordedDialogs : IZelvoNativePlugins
{
    /// <summary>
    /// Answer is the caller's own callback, and nothing here invokes it, so a dialog stays open
    /// until the test does. The four texts are kept as passed, null included.
    /// </summary>
    public sealed record Dialog(string? Title, string? Message, string? Positive, string? Negative, Action<bool> Answer);

    /// <summary>
    /// Dialogs in the order they were asked for. Entries stay after they are answered, so the count
    /// is that of all requests so far.
    /// </summary>
    public List<Dialog> Shown { get; } = [];

    /// <summary>
    /// The callback comes first in the interface but last in the record. The texts share one type,
    /// so a mix-up in their order would still compile.
    /// </summary>
    public void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText, string? negativeButtonText) =>
        Shown.Add(new(title, message, positiveButtonText, negativeButtonText, callback));

    public void PrintPDF(string path, string printJobName) => throw Unused();
    public void OpenMailComposer(string subject, string recipient, string body, bool useHtml) => throw Unused();
    public void OpenMailComposerWithAttachement(string subject, string recipient, string body, bool useHtml, string relativePath, bool inPersistentDataPath) => throw Unused();
    public void OpenMailComposerWithAttachementInTemporaryCache(string subject, string recipient, string body, bool useHtml, string relativePath) => throw Unused();
    public void OpenFile(string relativePath, string title, RectTransform? button, bool inPersistentDataPath, bool useDefaultIfSet) => throw Unused();
    public void OpenFileFromTemporaryCachePath(string fullTemporaryCachePath, string title, RectTransform? button, bool useDefaultIfSet) => throw Unused();
    /// <summary>
    /// The queries throw as well: a plain false would silently steer the calling code down one
    /// branch.
    /// </summary>
    public bool IsEmailAvailable() => throw Unused();
    public void ShareText(string text, string title, RectTransform? button) => throw Unused();
    public void ShareImage(string relativePath, string title, RectTransform? button, string text, bool inPersistentDataPath) => throw Unused();
    public bool IsCameraAccessAllowed() => throw Unused();
    public bool IsExternalStorageWriteAllowed() => throw Unused();
    public bool IsPhotoLibraryUsageAllowed() => throw Unused();

    public void AskForPermissionCameraAccess(Action<bool> callback, string? reasonForPermission, string? settingsButtonText, string? cancelButtonText,
        string? dialogTitle, bool showDialogOnDenial) => throw Unused();

    public void AskForPermissionExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) => throw Unused();

    public void AskForPermissionCameraAccessAndExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) => throw Unused();

    public void AskForPermissionPhotoLibrary(Action<bool> callback, string? reasonForPermission, string? settingsButtonText, string? cancelButtonText,
        string? dialogTitle, bool showDialogOnDenial) => throw Unused();

    /// <summary>
    /// Returns the exception for the caller to throw, which lets members with and without a result
    /// share the same one-line body.
    /// </summary>
    static InvalidOperationException Unused() => new("The dialog tests use no other native facility.");
}
