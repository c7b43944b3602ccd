namespace Zelvo.AppHandler;

public static class AppRuntimeSettings
{
    static readonly PerWorld<bool> isAppActive = new();

    /// <summary>False until the first change; written only by the pause-and-focus mediator.</summary>
    public static bool IsAppActive => isAppActive.Value;

    public static void SetAppStateChangesTo(bool isAppActive) => AppRuntimeSettings.isAppActive.Value = isAppActive;
}
