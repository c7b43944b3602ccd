namespace Marvik.Desktop;

/// <summary>Hands addresses to the system's opener, as one argument and never through a shell.</summary>
/// <param name="handedOff">Called after a successful hand-off, as the app then leaves for the system for a moment.</param>
sealed class SystemUrlOpener(Action handedOff) : IUrlOpener
{
    static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (!SystemProgram.Start(Opener, [url]))
            return false;

        handedOff();
        return true;
    }
}
