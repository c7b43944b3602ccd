namespace Marvik.Desktop;

/// <summary>Hands addresses to the system's opener, as one argument and never through a shell.</summary>
/// <param name="handOff">
/// Hears how each hand-off ended: null once the system has taken it, when the app leaves for the system for a moment,
/// else why it did not.
/// </param>
sealed class SystemUrlOpener(Action<string?> handOff) : IUrlOpener
{
    static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url) => SystemProgram.Start(Opener, [url], handOff);
}
