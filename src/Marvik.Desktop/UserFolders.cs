namespace Marvik.Desktop;

/// <summary>Where the host keeps its data and finds its settings when the command line names none.</summary>
static class UserFolders
{
    public static string Data => Below(Environment.SpecialFolder.LocalApplicationData);

    public static string Settings => Path.Combine(Below(Environment.SpecialFolder.ApplicationData), "settings.json");

    /// <summary>The app's own folder below one of the user's, or below the temporary folder where the user has none.</summary>
    static string Below(Environment.SpecialFolder root)
    {
        var folder = Environment.GetFolderPath(root, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(folder.Length > 0 ? folder : Path.GetTempPath(), "Marvik");
    }
}
