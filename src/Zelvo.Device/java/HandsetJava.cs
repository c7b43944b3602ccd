namespace Zelvo.Java;

/// <summary>
/// The makers' Java plug-ins as the handset answers them, by their exact class and method names. Dialogs and permission
/// requests answer their proxy on another thread, as a handset does; files, mail, print jobs and shares go to the system.
/// </summary>
public sealed class HandsetJava : IJavaRuntime
{
    const string DialogCallback = "com.zelvo.nativeDialog.NativeDialogCallback";
    const string OnDialogResult = "OnDialogResult";

    readonly Dictionary<(string Class, string Method), Func<Arguments, object?>> methods;
    readonly INativeDialogPresenter dialogs;
    readonly ISystemHandlers system;
    readonly HandsetGallery gallery;

    public HandsetJava(INativeDialogPresenter dialogs, ISystemHandlers system, HandsetGallery gallery, HandsetPermissions? permissions = null,
        string packageName = "com.zelvo.marvik")
    {
        (this.dialogs, this.system, this.gallery, PackageName) = (dialogs, system, gallery, packageName);
        Permissions = permissions ?? new();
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
                Answer(call.Proxy(0), Permissions.AskForCamera()),
            [("com.zelvo.permissionCheck.PermissionChecker", "askForPermissionExternalStorageWrite")] = call =>
                Answer(call.Proxy(0), Permissions.AskForStorage()),
            [("com.zelvo.permissionCheck.PermissionChecker", "askForPermissionCameraAcessAndExternalStorageWrite")] = call =>
                Answer(call.Proxy(0), Permissions.AskForCamera() & Permissions.AskForStorage()),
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
            ? answer(new(className, method, arguments))
            : throw new JavaException($"The handset has no method {method} in a class {className}.");

    object? ShowNativeDialog(Arguments call)
    {
        var proxy = call.Proxy(0);
        dialogs.Show(call.TextOrNull(1), call.TextOrNull(2), call.TextOrNull(3), call.TextOrNull(4), result => Answer(proxy, result));
        return null;
    }

    object? SaveToGallery(Arguments call)
    {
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

    /// <summary>Calls the proxy from a thread of its own, as the Java side does once the user has answered.</summary>
    static object? Answer(JavaProxy proxy, bool result)
    {
        Background.Run(() =>
        {
            proxy.Invoke(OnDialogResult, [result]);
            return result;
        });
        return null;
    }

    object? Handed(bool taken, string what)
    {
        if (!taken)
            Log.Warning(this, $"The system has nothing to {what} it with.");

        return null;
    }

    /// <summary>The arguments of one call, checked as the Java side would convert them.</summary>
    readonly record struct Arguments(string Class, string Method, object?[] Values)
    {
        /// <summary>A null text reaches the system as an empty one.</summary>
        public string Text(int index) => TextOrNull(index) ?? "";

        public string? TextOrNull(int index) => At(index) switch
        {
            null => null,
            string text => text,
            var other => throw Mismatch(index, "String", other),
        };

        public bool Flag(int index) => At(index) is bool flag ? flag : throw Mismatch(index, "boolean", At(index));

        public JavaProxy Proxy(int index) =>
            At(index) is JavaProxy { JavaInterface: DialogCallback } proxy ? proxy : throw Mismatch(index, DialogCallback, At(index));

        object? At(int index) =>
            index < Values.Length ? Values[index] : throw new JavaException($"{Class}.{Method} takes more than {Values.Length} arguments.");

        JavaException Mismatch(int index, string expected, object? given) =>
            new($"Argument {index} of {Class}.{Method} must be a {expected}, not {given?.GetType().Name ?? "null"}.");
    }
}
