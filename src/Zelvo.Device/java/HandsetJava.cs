/*
 * Answers static Java calls from a table that maps a class and method name to a handler.
 * CallStatic looks the pair up and wraps the arguments for it. Handlers for mail, files, printing
 * and sharing pass through Handed, which reports a refusal, while dialogs and permission requests
 * return at once and deliver their result later through Answer and the caller's proxy. The
 * permission checks are the handlers that return a value; the others return null.
 */
namespace Zelvo.Java;

/// <summary>
/// The makers' Java plug-ins as the handset answers them, by their exact class and method names. Dialogs and permission
/// requests answer their proxy on another thread, as a handset does; files, mail, print jobs and shares go to the system.
/// </summary>
public sealed class HandsetJava : IJavaRuntime
{
    const string DialogCallback = "com.zelvo.nativeDialog.NativeDialogCallback";
    const string OnDialogResult = "OnDialogResult";

    /// <summary>
    /// Both names must match exactly, including spellings such as CameraAccesAllowed; a corrected
    /// key would make the existing call fail in CallStatic. The number of arguments is not part of
    /// the key.
    /// </summary>
    readonly Dictionary<(string Class, string Method), Func<JavaArguments, object?>> methods;
    readonly INativeDialogPresenter dialogs;
    readonly ISystemHandlers system;
    readonly HandsetGallery gallery;

    public HandsetJava(INativeDialogPresenter dialogs, ISystemHandlers system, HandsetGallery gallery, HandsetPermissions? permissions = null,
        string packageName = "com.zelvo.marvik")
    {
        (this.dialogs, this.system, this.gallery, PackageName) = (dialogs, system, gallery, packageName);
        // The handlers read this object at each call, so a state changed later through Permissions
        // takes effect at once.
        Permissions = permissions ?? new();
        // Argument positions differ between methods: ShareImage takes its text from 1, its picture
        // from 2 and its title from 3, and OpenWithChooser reads only 1. The combined permission
        // request uses & and not &&, so storage is asked for even after the camera is refused:
        // with the camera Refused and storage GrantedWhenAsked the answer is false, yet storage
        // becomes Granted.
        methods = new()
        {
            [("com.zelvo.nativeDialog.NativeDialog", "ShowNativeDialog")] = ShowNativeDialog,
            [("com.zelvo.mailComposer.MailComposer", "OpenMailComposer")] = call =>
                Handed(system.Mail(call.Text(0), call.Text(1), call.Text(2), call.Flag(3), null), "mail"),
            [("com.zelvo.mailComposer.MailComposer", "OpenMailComposerWithAttachement")] = call =>
                Handed(system.Mail(call.Text(0), call.Text(1), call.Text(2), call.Flag(3), call.Text(4)), "mail"),
            [("com.zelvo.openByFileExtension.OpenByFileExtensionActivity", "OpenWithChooser")] = call =>
                Handed(system.Open(call.Text(1)), "open"),
            [("com.zelvo.permissionCheck.PermissionChecker", "CameraAccesAllowed")] = _ => Permissions.Camera == PermissionState.Granted,
            [("com.zelvo.permissionCheck.PermissionChecker", "ExternalStorageWriteAllowed")] = _ => Permissions.Storage == PermissionState.Granted,
            [("com.zelvo.permissionCheck.PermissionChecker", "askForPermissionCameraAcess")] = call =>
                AskForPermission(call, Permissions.AskForCamera),
            [("com.zelvo.permissionCheck.PermissionChecker", "askForPermissionExternalStorageWrite")] = call =>
                AskForPermission(call, Permissions.AskForStorage),
            [("com.zelvo.permissionCheck.PermissionChecker", "askForPermissionCameraAcessAndExternalStorageWrite")] = call =>
                AskForPermission(call, () => Permissions.AskForCamera() & Permissions.AskForStorage()),
            [("com.zelvo.androidprinter.AndroidPrinterActivity", "Print")] = call => Handed(system.Print(call.Text(0), call.Text(1)), "print"),
            [("com.zelvo.saveToGallery.SaveToGallery", "SaveToGallery")] = SaveToGallery,
            [("com.zelvo.socialShare.SocialShare", "ShareImage")] = call =>
                Handed(system.Share(call.Text(1), call.Text(3), call.Text(2)), "share"),
            [("com.zelvo.socialShare.SocialShare", "ShareText")] = call => Handed(system.Share(call.Text(0), call.Text(1), null), "share"),
        };
    }

    public string PackageName { get; }

    public HandsetPermissions Permissions { get; }

    public object? CallStatic(string className, string method, object?[] arguments) =>
        methods.TryGetValue((className, method), out var answer)
            ? answer(new JavaArguments(className, method, arguments))
            : throw new JavaException($"The handset has no method {method} in a class {className}.");

    /// <summary>
    /// The right class with any arguments also ends in the exception, since its case requires none.
    /// </summary>
    public IJavaObject NewObject(string className, object?[] arguments) => className switch
    {
        HandsetWebView.ClassName when arguments.Length == 0 => new HandsetWebView(),
        _ => throw new JavaException($"The handset has no class {className} to create with {arguments.Length} arguments."),
    };

    /// <summary>
    /// Arguments 1 to 4 are title, message, positive and negative button. The null returned here
    /// says nothing of the user's choice, which reaches only the proxy.
    /// </summary>
    object? ShowNativeDialog(JavaArguments call)
    {
        var proxy = call.Proxy(0, DialogCallback);
        dialogs.Show(call.TextOrNull(1), call.TextOrNull(2), call.TextOrNull(3), call.TextOrNull(4), result => Answer(proxy, result));
        return null;
    }

    object? SaveToGallery(JavaArguments call)
    {
        // A failure is only logged, and the caller gets null either way.
        // UnauthorizedAccessException is named because it is not an IOException; exceptions of
        // other kinds go on to the caller.
        try
        {
            Log.Info(this, $"Saved a picture to the gallery as {gallery.Save(call.Text(0), call.TextOrNull(1))}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(this, $"The picture could not be saved to the gallery: {exception.Message}");
        }

        return null;
    }

    /// <summary>
    /// Asks the user; a refusal is explained, when asked to, in a dialog with the reason and the settings and cancel buttons
    /// (arguments 1 to 4), and the proxy hears of it once that dialog is answered.
    /// </summary>
    object? AskForPermission(JavaArguments call, Func<bool> ask)
    {
        var proxy = call.Proxy(0, DialogCallback);
        // Asking can change the state: GrantedWhenAsked becomes Granted, and later checks see
        // that.
        var granted = ask();
        if (granted || !call.Flag(4))
            return Answer(proxy, granted);

        // The refusal is already decided, so the proxy gets false whichever button is pressed.
        dialogs.Show(null, call.TextOrNull(1), call.TextOrNull(2), call.TextOrNull(3), _ => Answer(proxy, false));
        return null;
    }

    /// <summary>Calls the proxy from a thread of its own, as the Java side does once the user has answered.</summary>
    static object? Answer(JavaProxy proxy, bool result)
    {
        // The proxy runs off the main thread even when the presenter answered on it, and the call
        // that led here may return before the proxy has been invoked.
        Background.Run(() =>
        {
            proxy.Invoke(OnDialogResult, [result]);
            return result;
        });
        return null;
    }

    /// <summary>
    /// The system has already been called when this runs; taken is its answer. The word in what
    /// completes the warning and is also passed to the application, so changing it changes both.
    /// The Java caller gets null in either case and cannot tell a refusal from a success.
    /// </summary>
    object? Handed(bool taken, string what)
    {
        if (taken)
            return null;

        Log.Warning(this, $"The system has nothing to {what} it with.");
        Application.ReportHandOffRefused(what);

        return null;
    }
}
