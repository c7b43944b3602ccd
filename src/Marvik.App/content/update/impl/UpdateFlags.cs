namespace Zelvo.UpdateContentModule.Impl;

/// <summary>The four stored flags that mark a phase of an installation while it runs; each write is on disk at once.</summary>
static class UpdateFlags
{
    public const string FileGroupMovingFromTempFolder = "FileGroupMovingFromTempFolder";
    public const string FileGroupDeletingBackups = "FileGroupDeletingBackups";
    public const string AppContentFileMoving = "AppContentFileMoving";
    public const string AppContentDeletingBackups = "AppContentDeletingBackups";

    public static bool IsSet(string key) => Preferences.GetInt(key) == 1;

    public static void Set(string key, bool running)
    {
        Preferences.Set(key, running ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Lowers the flags of the phases before and raises the next one in one save, so that no moment on disk has none raised.</summary>
    public static void Pass(string next, params string[] before)
    {
        foreach (var key in before)
            Preferences.Set(key, 0);

        Set(next, true);
    }
}
