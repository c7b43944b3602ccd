using Zelvo.CommonUtilityModule;

namespace Zelvo.NativePluginsModule;

/// <summary>
/// The device's facilities through the makers' Java plug-ins. A packaged file cannot be read by another app, so it is first
/// copied to the temporary cache. A relative path may come from a translation, so one that is rooted or leaves its folder is
/// refused with a logged reason.
/// </summary>
public sealed class ZelvoNativePlugins(IRoutineRunner routineRunner) : IZelvoNativePlugins
{
    public void PrintPDF(string path, string printJobName) =>
        CopyToTemporaryCacheThen(path, copy => AndroidPrinter.Print(copy, printJobName));

    public void OpenMailComposer(string subject, string recipient, string body, bool useHtml) =>
        AndroidMailcomposer.OpenMailComposer(subject, recipient, body, useHtml);

    public void OpenMailComposerWithAttachement(string subject, string recipient, string body, bool useHtml, string relativePath,
        bool inPersistentDataPath) =>
        HandOver(relativePath, inPersistentDataPath, file => AndroidMailcomposer.OpenMailComposerWithAttachement(subject, recipient, body, useHtml, file));

    public void OpenMailComposerWithAttachementInTemporaryCache(string subject, string recipient, string body, bool useHtml, string relativePath)
    {
        if (IsSafe(relativePath))
            AndroidMailcomposer.OpenMailComposerWithAttachement(subject, recipient, body, useHtml, InTemporaryCache(relativePath));
    }

    public void OpenFile(string relativePath, string title, RectTransform? button, bool inPersistentDataPath, bool useDefaultIfSet) =>
        HandOver(relativePath, inPersistentDataPath, file => AndroidOpenByFileExtension.OpenWithChooser(file, title, useDefaultIfSet));

    public void OpenFileFromTemporaryCachePath(string fullTemporaryCachePath, string title, RectTransform? button, bool useDefaultIfSet) =>
        AndroidOpenByFileExtension.OpenWithChooser(fullTemporaryCachePath, title, useDefaultIfSet);

    /// <summary>True even without a mail app: the composer says so itself.</summary>
    public bool IsEmailAvailable() => true;

    public void ShareText(string text, string title, RectTransform? button) => AndroidSocialShare.ShareText(text, title);

    public void ShareImage(string relativePath, string title, RectTransform? button, string text, bool inPersistentDataPath) =>
        HandOver(relativePath, inPersistentDataPath, file => AndroidSocialShare.ShareImage(text, file, title));

    public bool IsCameraAccessAllowed() => AndroidPermissionCheck.CameraAccesAllowed();

    public bool IsExternalStorageWriteAllowed() => AndroidPermissionCheck.ExternalStorageWriteAllowed();

    public void AskForPermissionCameraAccess(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, string? dialogTitle, bool showDialogOnDenial) =>
        AndroidPermissionCheck.askForPermissionCameraAcess(callback, reasonForPermission, settingsButtonText, cancelButtonText, showDialogOnDenial);

    public void AskForPermissionExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) =>
        AndroidPermissionCheck.askForPermissionExternalStorageWrite(callback, reasonForPermission, settingsButtonText, cancelButtonText,
            showDialogOnDenial);

    public void AskForPermissionCameraAccessAndExternalStorageWrite(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) =>
        AndroidPermissionCheck.askForPermissionCameraAcessAndExternalStorageWrite(callback, reasonForPermission, settingsButtonText,
            cancelButtonText, showDialogOnDenial);

    /// <summary>On the handset the photo library counts as external storage.</summary>
    public bool IsPhotoLibraryUsageAllowed() => AndroidPermissionCheck.ExternalStorageWriteAllowed();

    /// <inheritdoc cref="IsPhotoLibraryUsageAllowed"/>
    public void AskForPermissionPhotoLibrary(Action<bool> callback, string? reasonForPermission, string? settingsButtonText,
        string? cancelButtonText, string? dialogTitle, bool showDialogOnDenial) =>
        AndroidPermissionCheck.askForPermissionExternalStorageWrite(callback, reasonForPermission, settingsButtonText, cancelButtonText,
            showDialogOnDenial);

    public void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText, string? negativeButtonText) =>
        AndroidNativeDialog.ShowNativeDialog(callback, title, message, positiveButtonText, negativeButtonText);

    static string InTemporaryCache(string relativePath) => Path.Combine(Application.Folders.TemporaryCache, relativePath);

    bool IsSafe(string? relativePath)
    {
        // Nothing of the app's own records is at stake here, only the folder that the path must stay in.
        if (PathHelper.UnsafeRelativePathReason(relativePath, []) is not { } reason)
            return true;

        Log.Error(this, $"'{relativePath}' is not handed to the device: {reason}.");
        return false;
    }

    /// <summary>A file in persistent data at once; a packaged one through a copy in the temporary cache.</summary>
    void HandOver(string relativePath, bool inPersistentDataPath, Action<string> handOver)
    {
        if (!inPersistentDataPath)
            CopyToTemporaryCacheThen(relativePath, handOver);
        else if (IsSafe(relativePath))
            handOver(PathHelper.GetFullPersistentDataPath(relativePath));
    }

    void CopyToTemporaryCacheThen(string relativePath, Action<string> handOver)
    {
        if (IsSafe(relativePath) && routineRunner.StartRoutine(CopyToTemporaryCache(relativePath, handOver)) is null)
            Log.Error(this, $"'{relativePath}' cannot be copied for the device: the routine runner is not running.");
    }

    IEnumerator<Wait> CopyToTemporaryCache(string relativePath, Action<string> handOver)
    {
        var source = PathHelper.GetFullStreamingAssetsPath(relativePath);
        var load = LocalFileRequest.Get(LocalUrl.FromPath(source));
        yield return load;

        if (load.Error.Length > 0)
        {
            Log.Error(this, $"'{relativePath}' is not handed to the device: {load.Error}");
            yield break;
        }

        var destination = InTemporaryCache(relativePath);
        try
        {
            PathHelper.CreateDirectoryIfNone(destination);
            File.WriteAllBytes(destination, load.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, $"'{relativePath}' could not be copied to {destination}: {exception.Message}");
            yield break;
        }

        handOver(destination);
    }
}
