namespace Zelvo.NativePluginsModule;

/// <summary>
/// The device's own facilities. Answers that come through a callback are delivered on the main thread. A dialog or
/// permission text that is null leaves its button out. Paths are relative to the streaming assets unless a flag or the
/// name says otherwise; <c>button</c> is the rectangle of the button that started the action.
/// </summary>
public interface IZelvoNativePlugins
{
    void PrintPDF(string path, string printJobName);

    void OpenMailComposer(string subject, string recipient, string body, bool useHtml);

    void OpenMailComposerWithAttachement(string subject, string recipient, string body, bool useHtml, string relativePath,
        bool inPersistentDataPath);

    void OpenMailComposerWithAttachementInTemporaryCache(string subject, string recipient, string body, bool useHtml, string relativePath);

    void OpenFile(string relativePath, string title, RectTransform? button, bool inPersistentDataPath, bool useDefaultIfSet);

    void OpenFileFromTemporaryCachePath(string fullTemporaryCachePath, string title, RectTransform? button, bool useDefaultIfSet);

    bool IsEmailAvailable();

    void ShareText(string text, string title, RectTransform? button);

    void ShareImage(string relativePath, string title, RectTransform? button, string text, bool inPersistentDataPath);

    bool IsCameraAccessAllowed();

    bool IsExternalStorageWriteAllowed();

    void AskForPermissionCameraAccess(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, string? dialogTitle, bool showDialogOnDenial);

    void AskForPermissionExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial);

    void AskForPermissionCameraAccessAndExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial);

    bool IsPhotoLibraryUsageAllowed();

    void AskForPermissionPhotoLibrary(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, string? dialogTitle, bool showDialogOnDenial);

    /// <summary>A two-button dialog; the callback gets true for the positive button and false for the negative one.</summary>
    void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText, string? negativeButtonText);
}
