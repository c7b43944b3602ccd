namespace Zelvo.LinkModule;

/// <summary>
/// Which addresses a link may open. Addresses come from content that may be downloaded, so only web pages, mail and phone
/// calls reach the system, and only web pages the web view; files, scripts and other apps' schemes are refused.
/// </summary>
public static class UrlSchemes
{
    static readonly string[] forTheSystem = ["http", "https", "mailto", "tel"];
    static readonly string[] forTheWebView = ["http", "https"];

    /// <returns>Why the system may not open the address, or null when it may.</returns>
    public static string? RefusalForTheSystem(string? url) => Refusal(url, forTheSystem);

    /// <returns>Why the web view may not load the address, or null when it may.</returns>
    public static string? RefusalForTheWebView(string? url) => Refusal(url, forTheWebView);

    static string? Refusal(string? url, string[] allowed)
    {
        if (string.IsNullOrWhiteSpace(url))
            return "the address is empty";

        var scheme = SchemeOf(url);
        if (scheme is null)
            return "the address names no scheme";

        return allowed.Contains(scheme, StringComparer.OrdinalIgnoreCase)
            ? null
            : $"the scheme '{scheme}' is not one of {string.Join(", ", allowed)}";
    }

    /// <summary>The letters before the first colon, when they form a scheme.</summary>
    static string? SchemeOf(string url)
    {
        var colon = url.IndexOf(':');
        if (colon < 1 || !char.IsAsciiLetter(url[0]))
            return null;

        var scheme = url[..colon];
        return scheme.All(character => char.IsAsciiLetterOrDigit(character) || character is '+' or '-' or '.') ? scheme : null;
    }
}
