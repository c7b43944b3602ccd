using System.Text;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Builds the embed address of its video into its settings' address, then opens it as a link element does.</summary>
public sealed class YoutubeLinkElement : AbstractElement
{
    public string generatedURL = "";
    public LinkElementView? linkElementView;

    public YoutubeLinkElementSettingsAsset youtubeLinkElementSettingsAsset
    {
        get => field.OrNull() ?? throw new InvalidOperationException($"{nameof(YoutubeLinkElement)} was made without settings.");
        set
        {
            field = value;
            settingsAsset = value;
        }
    }

    /// <summary>The pieces are joined as they are: the id and the language come from the editor's data.</summary>
    public static string GenerateURL(YoutubeLinkElementSettingsAsset settings)
    {
        var url = new StringBuilder("https://").Append(settings.embedHost).Append("/embed/").Append(settings.VideoID)
            .Append("?rel=").Append(settings.rel ? 1 : 0);
        if (settings.modestBranding)
            url.Append("&modestbranding=1");

        if (settings.forceSubtitlesOn)
            url.Append("&cc_load_policy=1");

        if (settings.loop)
            url.Append("&loop=1");

        if (settings.subtitleLanguagePref.Length > 0)
            url.Append("&cc_lang_pref=").Append(settings.subtitleLanguagePref);

        return url.ToString();
    }

    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    /// <summary>The address stays in the shared settings for the rest of the run, as every link reads it from there.</summary>
    protected override Promise Init(AStateViewMediator? currentState)
    {
        var settings = youtubeLinkElementSettingsAsset;
        settings.url = generatedURL = GenerateURL(settings);
        linkElementView = LinkElement.AddLinkView(this, settings, out var ready);
        return ready;
    }

    protected override Promise Deinit() => LinkElement.DeinitLinkView(linkElementView);

    protected override void Activate() => linkElementView.OrNull()?.Show();

    protected override void Deactivate() => linkElementView?.Hide();
}
