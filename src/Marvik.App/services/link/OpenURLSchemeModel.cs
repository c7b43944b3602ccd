namespace Zelvo.LinkModule;

/// <summary>The one link that is open now, outside the app or in the web view; empty when none.</summary>
public sealed class OpenURLSchemeModel
{
    public string? urlCurrentlyOpening = "";

    public bool IsAnyURLSchemeAdded => !string.IsNullOrEmpty(urlCurrentlyOpening);

    public string? CurrentlyOpeningURL() => urlCurrentlyOpening;

    public void AddURL(string url) => urlCurrentlyOpening = url;

    public void RemoveURL() => urlCurrentlyOpening = "";
}
