namespace Marvik.Desktop;

/// <summary>Hands addresses to the system's opener, as one argument and never through a shell.</summary>
/// <param name="handOff">
/// Hears how each hand-off ended: without a failure once the system has taken it, when the app leaves for the system for a
/// moment, else with why it did not.
/// </param>
sealed class SystemUrlOpener(Action<HandOff> handOff) : IUrlOpener
{
    static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url) => Open(Application.HandOffOf(url), url);

    /// <summary>Opens a file or an address as the given kind of hand-off.</summary>
    public bool Open(string what, string url) =>
        SystemProgram.Start(Opener, [url], failure => handOff(new(what, url, Opener, failure)));
}
