using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

/// <summary>The requests answer through the dialog's callback proxy: true when granted.</summary>
public static class AndroidPermissionCheck
{
    const string JavaClassName = "com.zelvo.permissionCheck.PermissionChecker";

    static JavaClass Checker => new(JavaClassName);

    public static bool CameraAccesAllowed() => Checker.CallStatic<bool>(nameof(CameraAccesAllowed));

    public static bool ExternalStorageWriteAllowed() => Checker.CallStatic<bool>(nameof(ExternalStorageWriteAllowed));

    public static void askForPermissionCameraAcess(Action<bool> callback, string? reason, string? settingsButtonText, string? cancelButtonText,
        bool showDialogOnDenial) =>
        Ask(nameof(askForPermissionCameraAcess), callback, reason, settingsButtonText, cancelButtonText, showDialogOnDenial);

    public static void askForPermissionExternalStorageWrite(Action<bool> callback, string? reason, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) =>
        Ask(nameof(askForPermissionExternalStorageWrite), callback, reason, settingsButtonText, cancelButtonText, showDialogOnDenial);

    public static void askForPermissionCameraAcessAndExternalStorageWrite(Action<bool> callback, string? reason, string? settingsButtonText,
        string? cancelButtonText, bool showDialogOnDenial) =>
        Ask(nameof(askForPermissionCameraAcessAndExternalStorageWrite), callback, reason, settingsButtonText, cancelButtonText, showDialogOnDenial);

    static void Ask(string method, Action<bool> callback, string? reason, string? settings, string? cancel, bool showDialogOnDenial) =>
        Checker.CallStatic(method, new AndroidNativeDialogCallback(callback), reason, settings, cancel, showDialogOnDenial);
}
