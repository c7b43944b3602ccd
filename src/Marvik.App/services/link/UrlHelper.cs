namespace Zelvo.LinkModule;

public static class UrlHelper
{
    static readonly (string Letter, string Encoded)[] umlauts =
        [("ä", "%c3%a4"), ("Ä", "%c3%84"), ("ö", "%c3%b6"), ("Ö", "%c3%96"), ("ü", "%c3%bc"), ("Ü", "%c3%9c"), ("ß", "%c3%9f")];

    /// <summary>German letters as their percent-encoded UTF-8 bytes; everything else, escapes too, stays as it is.</summary>
    public static string ReplaceUmlaute(string url)
    {
        foreach (var (letter, encoded) in umlauts)
            url = url.Replace(letter, encoded, StringComparison.Ordinal);

        return url;
    }

    /// <summary>
    /// Hands the address to the system. One that nothing on the device takes is logged and told to the customer where
    /// they tapped.
    /// </summary>
    /// <returns>False when the system had nothing that opens it.</returns>
    public static bool OpenWithTheSystem(string url)
    {
        if (Platform.Current.Find<IUrlOpener>()?.Open(url) == true)
            return true;

        Log.Warning(typeof(UrlHelper), $"The system has nothing that opens '{url}'.");
        Application.ReportHandOffRefused(Application.HandOffOf(url));
        return false;
    }
}
