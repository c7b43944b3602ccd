namespace Zelvo.ARShared;

/// <summary>
/// A short toast on the handset's screen. The simulated handset has no current activity to show it on, so, as a handset
/// without one, it shows nothing; the text goes to the log for whoever watches the run.
/// </summary>
public static class AndroidToast
{
    public static void Show(string text) => Log.Info($"Toast: {text}");
}
