using System.Text.RegularExpressions;

namespace Zelvo.LinkModule;

/// <summary>Recognises a link to a video on the video service.</summary>
public static partial class YouTubeURL
{
    public static bool IsValid(string url) => Pattern().IsMatch(url);

    [GeneratedRegex(@"^(?:(?:https?:)?//)?(?:www\.|m\.)?(?:youtube\.com|youtu\.be|youtube-nocookie\.com)/(?:[\w\-]+\?v=|embed/|v/)?[\w\-]+\S*$")]
    private static partial Regex Pattern();
}
