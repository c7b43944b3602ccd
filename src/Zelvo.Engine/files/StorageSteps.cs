namespace Zelvo.Engine;

/// <summary>
/// Hears of each step that changes the app's stored files or preferences, once it is on disk: the points at which an app
/// that is killed leaves its data behind. The desktop provides none; a test provides one to cut a run at each point.
/// </summary>
public interface IStorageStepListener
{
    void Stepped(string step);
}

public static class StorageSteps
{
    /// <summary>Tells the platform's listener, if any, that <paramref name="step"/> is done.</summary>
    public static void Done(string step)
    {
        Platform.Current.Find<IStorageStepListener>()?.Stepped(step);
    }
}
