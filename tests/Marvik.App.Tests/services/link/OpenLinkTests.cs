/*
 * Checks which addresses the link module hands to the system, which it refuses, and when its one
 * link slot is free again. Every test has its own LinkWorld whose system opener is the nested
 * RefusingOpener, so opener.Opened lists what was tried outside the app. Open dispatches the link
 * request and ReturnToApp the signal that ends it. Announced has to be called before them, because
 * its list gets just the announcements raised after it subscribes.
 */
using Zelvo.AppHandler;
using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Marvik.App.Tests.Services.Link;

public sealed class OpenLinkTests : IDisposable
{
    readonly RefusingOpener opener = new();
    readonly LinkWorld links;

    public OpenLinkTests() => links = new(opener: opener);

    public void Dispose() => links.Dispose();

    List<string> Announced()
    {
        List<string> announced = [];
        links.Get<OnLinkURLSchemeOpenedSignal>().AddListener(announced.Add);
        return announced;
    }

    void Open(string url) => links.Get<OpenLinkRequestURLSchemeSignal>().Dispatch(url, false);

    void ReturnToApp() => links.Get<OnReturningToAppSignal>().Dispatch();

    [Theory]
    [InlineData("https://www.example.com/ofen", true, true)]
    [InlineData("HTTP://www.example.com", true, true)]
    [InlineData("mailto:name@example.com", true, false)]
    [InlineData("tel:+493055501234", true, false)]
    [InlineData("file:///etc/passwd", false, false)]
    [InlineData("javascript:alert(1)", false, false)]
    [InlineData("intent://scan#Intent;scheme=zxing;end", false, false)]
    [InlineData("marvik://open", false, false)]
    [InlineData("www.example.com", false, false)]
    [InlineData("", false, false)]
    public void Only_web_mail_and_phone_addresses_leave_the_app_and_only_web_pages_reach_the_web_view(string url, bool system, bool webView)
    {
        Assert.Equal(system, UrlSchemes.RefusalForTheSystem(url) is null);
        Assert.Equal(webView, UrlSchemes.RefusalForTheWebView(url) is null);
    }

    [Fact]
    public void A_refused_address_is_logged_never_handed_to_the_system_and_leaves_nobody_waiting()
    {
        var announced = Announced();

        // The spaces around the address are there to show that it is trimmed: the announcement
        // below carries it without them.
        Open("  file:///etc/passwd ");

        Assert.Empty(opener.Opened);
        Assert.Equal(["file:///etc/passwd"], announced);
        Assert.False(links.Links.IsAnyURLSchemeAdded);
        Assert.Contains(links.App.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("'file' is not one of"));
    }

    [Fact]
    public void One_link_at_a_time_until_the_user_is_back_in_the_app()
    {
        var announced = Announced();
        Open("https://www.example.com/erste");
        // Dropped, not queued: the first link still holds the slot, so this address has to be
        // opened again after the return.
        Open("https://www.example.com/zweite");
        // Web view pages share the slot with system links, so this request fails at once while the
        // first link is out.
        var page = links.Request("https://www.example.com/seite");

        Assert.Equal(["https://www.example.com/erste"], opener.Opened);
        Assert.Equal(PromiseState.Failed, page.State);
        Assert.Empty(announced);

        ReturnToApp();
        Open("https://www.example.com/zweite");
        ReturnToApp();

        Assert.Equal(["https://www.example.com/erste", "https://www.example.com/zweite"], opener.Opened);
        Assert.Equal(["https://www.example.com/erste", "https://www.example.com/zweite"], announced);
        Assert.False(links.Links.IsAnyURLSchemeAdded);
    }

    [Fact]
    public void An_address_the_system_cannot_open_frees_the_link_at_once()
    {
        var announced = Announced();
        opener.Refuses = true;

        Open("tel:+493055501234");
        opener.Refuses = false;
        // No ReturnToApp comes before this, so the link can open just because the failed one gave
        // up its slot.
        Open("https://www.example.com");

        Assert.Equal(["tel:+493055501234"], announced);
        Assert.Equal(["tel:+493055501234", "https://www.example.com"], opener.Opened);
    }

    /// <summary>
    /// Ö is the UTF-8 bytes C3 96 and goes out as %c3%96. The second case already holds %C3%BC,
    /// which must not become %25C3%25BC.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/Öfen/für-Küche?größe=groß", "https://www.example.com/%c3%96fen/f%c3%bcr-K%c3%bcche?gr%c3%b6%c3%9fe=gro%c3%9f")]
    [InlineData("https://www.example.com/f%C3%BCr", "https://www.example.com/f%C3%BCr")]
    public void German_letters_go_out_percent_encoded_and_escapes_stay(string url, string opened)
    {
        Open(url);

        Assert.Equal([opened], opener.Opened);
    }

    /// <summary>
    /// The scheme may be missing altogether, but a known host without a video id is not enough.
    /// </summary>
    [Theory]
    [InlineData("https://www.youtube.com/watch?v=abc_DEF-123", true)]
    [InlineData("//m.youtube.com/embed/abc123?start=4", true)]
    [InlineData("youtu.be/abc123", true)]
    [InlineData("https://www.youtube-nocookie.com/v/abc123", true)]
    [InlineData("https://www.example.com/watch?v=abc123", false)]
    [InlineData("https://www.youtube.com/", false)]
    public void A_video_link_is_recognised_by_its_host_and_id(string url, bool valid) => Assert.Equal(valid, YouTubeURL.IsValid(url));

    /// <summary>Records what it opens; refuses everything while told to.</summary>
    sealed class RefusingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Refuses { get; set; }

        public bool Open(string url)
        {
            // Recorded before the answer, so a refused address is listed too.
            Opened.Add(url);
            return !Refuses;
        }
    }
}
