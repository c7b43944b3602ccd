namespace Zelvo.NativePlugins;

/// <summary>The bridge to the device's own dialogs and services.</summary>
public interface IZelvoNativePlugins
{
    /// <summary>A button without text is not shown; the callback gets true for the positive button, once, on the main thread.</summary>
    void ShowNativeDialog(Action<bool> callback, string? title, string? message, string? positiveButtonText, string? negativeButtonText);
}
