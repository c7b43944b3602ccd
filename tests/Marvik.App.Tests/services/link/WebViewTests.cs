/*
 * Takes web view requests through their whole life, from the request signal to the destroyed page,
 * with a RecordingBrowser in place of the real one. Drive plays the part of the module's user: it
 * shows the view when the request's promise resolves, and hides and destroys it on the closed
 * signal. Tests then raise page events or tap the frame's buttons and compare the steps Drive
 * noted with the state of frame, page and link slot. Requests that must not open a page skip
 * Drive, which waits for one.
 */
using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Marvik.App.Tests.Services.Link;

public sealed class WebViewTests : IDisposable
{
    readonly LinkWorld links = new();

    public void Dispose() => links.Dispose();

    /// <summary>
    /// The absolute file address that the relative path web/index.html is expected to turn into.
    /// </summary>
    string LocalPage => new Uri(Path.Combine(Application.Folders.StreamingAssets, "web", "index.html")).AbsoluteUri;

    /// <summary>Requests the page, shows it once ready, and hides and destroys it once closed, as the link users do.</summary>
    List<string> Drive(string url, bool isLocalHTML)
    {
        List<string> steps = [];
        // Subscribed before the request, so that no close can be missed.
        links.Get<WebviewClosedSignal>().AddOnce(() =>
        {
            steps.Add("closed");
            links.Get<HideWebviewSignal>().Dispatch();
            // Posted to the world instead of dispatched here, so the view is not destroyed from
            // inside the handler of its own closed signal.
            links.App.World.Post(links.Get<DeInitWebviewSignal>().Dispatch);
        });
        links.Request(url, isLocalHTML).Then(() =>
        {
            steps.Add("ready");
            links.Get<ShowWebviewSignal>().Dispatch();
        });
        links.WaitForPage();
        // The list stays live: "closed" is added to it later, when the test ends the page.
        return steps;
    }

    [Fact]
    public void A_local_page_opens_without_header_in_the_page_area_and_its_back_to_app_message_closes_it()
    {
        var steps = Drive("web/index.html", isLocalHTML: true);

        var page = links.Browser.Page;
        Assert.Equal([LocalPage], page.Navigated);
        Assert.Contains("visible True", page.Calls);
        Assert.True(links.FrameShown);
        Assert.Equal(0, links.Frame.headerArea!.SizeDelta.Y);
        // The slot keeps the address as it was requested, not the file address it was resolved to.
        Assert.Equal("web/index.html", links.Links.CurrentlyOpeningURL());

        // The message is recognised inside a longer text and in capitals.
        page.Send("Please go BACKTOAPP now");
        links.App.WaitUntil(() => page.IsDisposed, what: "the page closing").Step(2);

        Assert.Equal(["ready", "closed"], steps);
        Assert.False(links.FrameShown);
        Assert.False(links.Links.IsAnyURLSchemeAdded);
        Assert.Null(Stage.Roots.FirstOrDefault(root => root.Name == "AndroidWebview0"));
    }

    [Fact]
    public void A_web_page_has_the_header_whose_close_button_closes_it_and_a_new_request_makes_the_view_anew()
    {
        var steps = Drive("https://www.example.com/über", isLocalHTML: false);
        // ü is the UTF-8 bytes C3 BC, so it is navigated to as %c3%bc.
        Assert.Equal(["https://www.example.com/%c3%bcber"], links.Browser.Page.Navigated);
        Assert.True(links.Frame.headerArea!.SizeDelta.Y > 0);
        links.App.Wait(0.2f);

        links.App.Tap("UI/WebViewFrame/Canvas/Header/Bar/Close").Step(3);

        Assert.Equal(["ready", "closed"], steps);
        Assert.True(links.Browser.Page.IsDisposed);
        Assert.False(links.FrameShown);

        links.Request("https://www.example.com/wieder");
        links.App.WaitUntil(() => Stage.Roots.Any(root => root.Name == "AndroidWebview0"), what: "a new web view");
        // The closed page stays in the list, so two pages mean that the second request opened its
        // own.
        Assert.Equal(2, links.Browser.Pages.Count);
    }

    [Fact]
    public void A_page_that_loads_or_fails_ends_the_wait_of_its_sender()
    {
        List<string> opened = [];
        links.Get<OnLinkURLSchemeOpenedSignal>().AddListener(opened.Add);
        Drive("https://www.example.com/a", isLocalHTML: false);

        links.Browser.Page.Load("https://www.example.com/a");
        links.Browser.Page.Fail("net::ERR_NAME_NOT_RESOLVED");
        links.App.WaitUntil(() => opened.Count == 2, what: "both announcements");

        // Loading and failing are each announced with the requested address, not with the
        // failure's reason. Neither one closes the view, so the frame is still up.
        Assert.Equal(["https://www.example.com/a", "https://www.example.com/a"], opened);
        Assert.True(links.FrameShown);
    }

    [Fact]
    public void A_page_that_cannot_load_steps_aside_for_the_frames_own_note_whose_back_button_closes_the_view()
    {
        var steps = Drive("https://www.example.com/termin", isLocalHTML: false);
        var note = links.Frame.pageUnavailableNote!;
        Assert.False(note.ActiveInHierarchy);

        links.Browser.Page.Fail("net::ERR_NAME_NOT_RESOLVED");
        links.App.WaitUntil(() => note.ActiveInHierarchy, what: "the note");

        // The last visibility command counts, since the page was shown before it failed. It has to
        // be hidden for the frame's own note to take its place.
        Assert.Equal("visible False", links.Browser.Page.Calls.Last(call => call.StartsWith("visible ")));
        Assert.Equal("Diese Seite lässt sich gerade nicht laden.", note.FindChild("Title")!.Get<Label>().Text);
        links.App.Tap("UI/WebViewFrame/Canvas/PageArea/Unavailable/Actions/Back").Step(3);

        Assert.Equal(["ready", "closed"], steps);
        Assert.True(links.Browser.Page.IsDisposed);
        Assert.False(links.FrameShown);

        // The next page starts without the note.
        Drive("https://www.example.com/anfahrt", isLocalHTML: false);
        // The frame, and the note with it, outlives the page, so the note's state has to be reset
        // for each new one.
        Assert.False(note.ActiveInHierarchy);
    }

    [Fact]
    public void A_show_whose_web_view_was_destroyed_in_between_raises_no_frame()
    {
        var ready = links.Request("https://www.example.com");
        links.App.WaitUntil(() => ready.State == PromiseState.Resolved, what: "the web view");

        links.Get<ShowWebviewSignal>().Dispatch();
        // Dispatched straight after the show with no step in between, so the view is gone before
        // the show can finish. The page was already opened, but it must not navigate.
        links.Get<DeInitWebviewSignal>().Dispatch();
        links.App.Step(4);

        Assert.False(links.FrameShown);
        Assert.Empty(links.Browser.Page.Navigated);
    }

    /// <summary>
    /// The flag picks the rule: a web address is judged by its scheme, a local page by whether its
    /// path is relative and stays inside its folder.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("../../etc/passwd", true)]
    [InlineData("/etc/passwd", true)]
    public void A_page_that_may_not_be_shown_fails_its_request_and_creates_nothing(string url, bool isLocalHTML)
    {
        var promise = links.Request(url, isLocalHTML);
        links.App.Step(2);

        Assert.Equal(PromiseState.Failed, promise.State);
        Assert.Empty(links.Browser.Pages);
        // A refused request must not keep the slot, or later links would be blocked.
        Assert.False(links.Links.IsAnyURLSchemeAdded);
        Assert.True(links.App.Log.Contains("is not opened in the web view", LogLevel.Error));
    }

    [Fact]
    public void Without_a_browser_the_page_reports_an_error_and_its_address_goes_to_the_system()
    {
        using var bare = new LinkWorld(withBrowser: false);
        List<string> opened = [];
        bare.Get<OnLinkURLSchemeOpenedSignal>().AddListener(opened.Add);
        // The promise resolves even without a browser; the error comes once the view is shown.
        bare.Request("https://www.example.com").Then(bare.Get<ShowWebviewSignal>().Dispatch);

        bare.App.WaitUntil(() => opened.Count > 0, what: "the error");

        // This world was given no opener of its own, so the address arrives at the one of the
        // TestWorld.
        Assert.Equal(["https://www.example.com"], bare.App.Urls.Opened);
        Assert.Equal(["https://www.example.com"], opened);
    }
}
