namespace Zelvo.Engine;

/// <summary>A local URL is "file://" and the path as it stands, not escaped: blanks, "#", "%" and umlauts mean themselves.</summary>
public static class LocalUrl
{
    public const string Scheme = "file://";

    public static string FromPath(string path) => Scheme + path;

    /// <returns>Null when the text is no local URL.</returns>
    public static string? ToPath(string url) =>
        url.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) && url.Length > Scheme.Length ? url[Scheme.Length..] : null;
}
