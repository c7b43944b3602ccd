/*
 * Checks against the real file system that saving preferences writes their file before the call
 * returns, apart from the persistent data, and that a failed save keeps the last good file.
 */
namespace Zelvo.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Saved_preferences_are_on_disk_when_the_save_returns_outside_the_content_folder()
    {
        using var app = new TestWorld();
        Preferences.Set("Language", "de");
        Preferences.Save();

        var folders = Application.Folders;
        Assert.Contains("\"Language\":\"de\"", File.ReadAllText(folders.Preferences));
        Assert.False(folders.Preferences.StartsWith(folders.PersistentData + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        // The folder holds just this one file, so a finished save leaves no working copy beside
        // it.
        Assert.Equal([folders.Preferences], Directory.GetFiles(Path.GetDirectoryName(folders.Preferences)!));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_earlier_file_whole()
    {
        using var app = new TestWorld();
        Preferences.Set("Language", "de");
        Preferences.Save();
        // A directory now occupies the preferences path with .new added, which makes the next save
        // throw.
        Directory.CreateDirectory(Application.Folders.Preferences + ".new");

        Preferences.Set("Language", "en");
        Assert.ThrowsAny<IOException>(Preferences.Save);

        Assert.Contains("\"Language\":\"de\"", File.ReadAllText(Application.Folders.Preferences));
    }
}
