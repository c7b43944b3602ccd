namespace Zelvo.Voz;

/// <summary>The settings of a link element showing one video of the video service through its embedded player.</summary>
public sealed class YoutubeLinkElementSettingsAsset : LinkElementSettingsAsset
{
    /// <summary>The video service's privacy-enhanced embed host; the path and query around it are fixed.</summary>
    public const string DefaultEmbedHost = "www.youtube-nocookie.com";

    public string VideoID = "";
    public bool loop;
    public bool modestBranding = true;
    public bool forceSubtitlesOn;

    /// <summary>Empty: no preference.</summary>
    public string subtitleLanguagePref = "";

    /// <summary>The player's related-videos option.</summary>
    public bool rel;

    /// <summary>Kept for the editor's data; the player's menu follows the device.</summary>
    public bool menuInActiveLanguage = true;

    public string embedHost = DefaultEmbedHost;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<YoutubeLinkElement>(parent);
        element.youtubeLinkElementSettingsAsset = this;
        return element;
    }
}
