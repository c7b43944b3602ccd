/*
 * Checks how the video link element turns its settings into an embed address and when it opens
 * that address. The address rules are checked directly on the static GenerateURL. A second test
 * runs the element in a world with the application and link bindings, where initialisation stores
 * the address and activation opens it.
 */
using Zelvo.AppHandler;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class YoutubeLinkElementTests
{
    /// <summary>
    /// The rows pin the order of the query and its defaults. The first has no video ID, which
    /// leaves the path ending in a slash, and turns branding off, which drops that option while
    /// rel=0 stays. The second shows modestbranding=1 present without being set.
    /// </summary>
    public static TheoryData<YoutubeLinkElementSettingsAsset, string> Addresses => new()
    {
        { new() { modestBranding = false }, "https://www.youtube-nocookie.com/embed/?rel=0" },
        { new() { VideoID = "abc123" }, "https://www.youtube-nocookie.com/embed/abc123?rel=0&modestbranding=1" },
        {
            new() { VideoID = "abc123", rel = true, forceSubtitlesOn = true, loop = true, subtitleLanguagePref = "de", embedHost = "video.example.com" },
            "https://video.example.com/embed/abc123?rel=1&modestbranding=1&cc_load_policy=1&loop=1&cc_lang_pref=de"
        },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_embed_address_carries_the_options_in_their_order(YoutubeLinkElementSettingsAsset settings, string address) =>
        Assert.Equal(address, YoutubeLinkElement.GenerateURL(settings));

    [Fact]
    public void Initialising_writes_the_address_into_the_settings_and_activation_opens_it()
    {
        using var world = new ElementWorld(context =>
        {
            ApplicationHandlerBindings.MapCoreBindings(context);
            LinkBindings.MapCoreBindings(context);
        });
        var asset = new YoutubeLinkElementSettingsAsset { Name = "film", VideoID = "abc123" };
        var element = world.Make<YoutubeLinkElement>(asset);

        Assert.Equal(PromiseState.Resolved, world.Init(element).State);
        Assert.Equal("https://www.youtube-nocookie.com/embed/abc123?rel=0&modestbranding=1", asset.url);
        // Initialisation may fill in the address but must not open it; the opened list is recorded
        // by the test world.
        Assert.Empty(world.Voz.Test.Urls.Opened);

        element.ActivateElement();
        Assert.Equal([asset.url], world.Voz.Test.Urls.Opened);
    }
}
