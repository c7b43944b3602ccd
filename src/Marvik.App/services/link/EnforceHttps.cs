namespace Zelvo.LinkModule;

/// <summary>Makes a web address one that is fetched encrypted.</summary>
public static class EnforceHttps
{
    const string Http = "http://";
    const string Https = "https://";

    /// <returns>The address with "https://"; the empty text for one that starts with neither "http://", "https://" nor "www.".</returns>
    public static string GetHttpsURL(string link) =>
        IsLinkHttp(link) ? ReplaceHttpWithHttps(link)
        : IsLinkWWW(link) ? AddHttpsPrefix(link)
        : IsLinkHttps(link) ? link
        : "";

    public static bool IsLinkHttp(string link) => link.StartsWith(Http, StringComparison.Ordinal);

    public static bool IsLinkWWW(string link) => link.StartsWith("www.", StringComparison.Ordinal);

    public static bool IsLinkHttps(string link) => link.StartsWith(Https, StringComparison.Ordinal);

    /// <summary>Every "http://" in it, an address in its query too.</summary>
    public static string ReplaceHttpWithHttps(string link) => link.Replace(Http, Https, StringComparison.Ordinal);

    public static string AddHttpsPrefix(string link) => Https + link;
}
