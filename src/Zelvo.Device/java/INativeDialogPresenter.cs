namespace Zelvo.Java;

/// <summary>Shows the handset's own dialog. A null or empty button text means no such button.</summary>
public interface INativeDialogPresenter
{
    /// <param name="answered">Called once, on the main thread: true for the positive button, false for the negative one.</param>
    void Show(string? title, string? message, string? positiveButtonText, string? negativeButtonText, Action<bool> answered);
}
