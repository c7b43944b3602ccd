using System.Text.RegularExpressions;

namespace Zelvo.Download;

/// <summary>
/// What the content module puts in the log about addresses and the answers of servers: no user name or password of an
/// address, and no line that a hostile server could make endless.
/// </summary>
public static partial class LoggedText
{
    /// <summary>Far longer than any sound address or message; a line beyond it only buries the rest of the log.</summary>
    public const int Longest = 400;

    /// <summary>The text with the user information of every address in it removed, and cut to <see cref="Longest"/> characters.</summary>
    public static string Of(string text)
    {
        var scrubbed = UserInfo().Replace(text, "$1");
        return scrubbed.Length <= Longest ? scrubbed : $"{scrubbed[..Longest]}… ({scrubbed.Length - Longest} more characters)";
    }

    /// <summary>"scheme://" followed by user information up to its last "@", before the address's first "/", "?" or "#".</summary>
    [GeneratedRegex(@"(\b[A-Za-z][A-Za-z0-9+.-]*://)[^/?#\s]*@")]
    private static partial Regex UserInfo();
}
