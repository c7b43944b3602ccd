using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidNativeDialog
{
    const string JavaClassName = "com.zelvo.nativeDialog.NativeDialog";

    /// <summary>Null button texts leave their buttons out.</summary>
    public static void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText,
        string? negativeButtonText) =>
        new JavaClass(JavaClassName).CallStatic(
            nameof(ShowNativeDialog), new AndroidNativeDialogCallback(callback), title, message, positiveButtonText, negativeButtonText);
}
