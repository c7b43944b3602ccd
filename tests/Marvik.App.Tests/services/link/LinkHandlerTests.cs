/*
 * Covers the way of a link from its id on a screen to the browser, the telephone, the mail, the
 * printer or the app's own web view. Screen builds a sleeping scene with the link rows and a
 * handler view, wakes it, and returns the view, on which a case simulates taps. What left the app
 * is then read from the recorders of a LinkWorld: opened addresses, calls handed to the system,
 * and pages of the web view. The two pure helpers for web addresses and phone numbers are checked
 * directly.
 */
using Zelvo.InternationalisationModule.Runtime;
using Marvik.Scenes;
using Zelvo.LinkModule;

namespace Marvik.App.Tests.Services.Link;

public sealed class LinkHandlerTests : IDisposable
{
    readonly LinkWorld links = new();

    public void Dispose() => links.Dispose();

    LinkHandlerView Screen(bool useUrlSchemeForLinks = true, params LinkIdAddress[] rows)
    {
        var screen = new SceneObject("Screen");
        // The rows and the view are added while the screen sleeps, so the view finds its links
        // when it wakes.
        screen.SetActive(false);
        screen.Add(new LinkHandlerLinks { linkIdAdresses = rows });
        var view = screen.Add(new LinkHandlerView { useUrlSchemeForLinks = useUrlSchemeForLinks });
        screen.SetActive(true);
        return view;
    }

    [Theory]
    [InlineData("www.example.com", "https://www.example.com")]
    [InlineData("http://www.example.com/?next=http://www.example.com/b", "https://www.example.com/?next=https://www.example.com/b")]
    [InlineData("https://www.example.com", "https://www.example.com")]
    [InlineData("example.com", "")]
    [InlineData("ftp://www.example.com", "")]
    public void A_web_address_is_made_https(string link, string https) => Assert.Equal(https, EnforceHttps.GetHttpsURL(link));

    /// <summary>
    /// Spaces, slashes and hyphens are dropped, while brackets, letters and dots make the number
    /// invalid. "(0)" is refused and not stripped, because with the 0 kept the digits would form
    /// another number.
    /// </summary>
    [Theory]
    [InlineData("+49 30 / 5550-1234", "+493055501234")]
    [InlineData("030 5550 1234", "03055501234")]
    [InlineData("+49 (0)30 5550 1234", null)]
    [InlineData("+49 30 5550 1234 ext. 5", null)]
    [InlineData("0800.5550", null)]
    [InlineData("", null)]
    public void A_phone_number_keeps_its_plus_and_digits_or_is_refused(string number, string? cleaned)
    {
        Assert.Equal(cleaned, RegexUtility.GetValidPhoneNumber(number));
        // The search text leaves out the first letter, so it matches the message with a capital or
        // a small p. An accepted number must log nothing of the kind.
        Assert.Equal(cleaned is null, links.App.Log.Contains("hone number", LogLevel.Error));
    }

    [Fact]
    public void Each_link_type_reaches_its_handler_and_a_refused_number_dials_nothing_but_the_prefix()
    {
        var view = Screen(true,
            new("web", "www.example.com", LinkType.WEB_LINK),
            new("phone", "+49 30 5550 1234", LinkType.TELEPHONE_NUMBER),
            new("bad phone", "+49 (0)30 5550", LinkType.TELEPHONE_NUMBER),
            new("mail", "name@example.com", LinkType.MAIL_ADDRESS));

        foreach (var id in new[] { "web", "phone", "bad phone", "mail" })
        {
            view.SimulateLinkTap(id);
            // Plays the user's return to the app after each hand-off, before the next link is
            // tapped.
            links.Get<Zelvo.AppHandler.OnReturningToAppSignal>().Dispatch();
        }

        // The refused number still opens "tel:" with nothing behind it, so no wrong number is
        // dialled. The mail is missing from this list because it goes to the system with its own
        // arguments.
        Assert.Equal(["https://www.example.com", "tel:+493055501234", "tel:"], links.App.Urls.Opened);
        Assert.Equal(["mail", "", "name@example.com", "", "plain", "-"], Assert.Single(links.System.Handed));
        Assert.True(links.App.Log.Contains("Phone number option pattern", LogLevel.Error));
    }

    /// <summary>
    /// Each row gives the link type and its address, the system call that the device refuses, and
    /// the note the customer then reads. Both mail types share one text.
    /// </summary>
    [Theory]
    [InlineData(LinkType.MAIL_ADDRESS, "newsletter@example.com", "mail", "Auf diesem Gerät lässt sich keine E-Mail schreiben.")]
    [InlineData(LinkType.PDF_SEND_PER_MAIL, "brochure/marvik_brochure.pdf", "mail", "Auf diesem Gerät lässt sich keine E-Mail schreiben.")]
    [InlineData(LinkType.PDF_PRINT, "brochure/marvik_brochure.pdf", "print", "Auf diesem Gerät lässt sich nicht drucken.")]
    [InlineData(LinkType.TELEPHONE_NUMBER, "+49 30 5550 1234", "open", "Auf diesem Gerät lässt sich nicht telefonieren.")]
    public void A_link_that_the_device_does_not_take_leaves_a_short_note_in_the_customers_language(LinkType type, string address, string refused, string said)
    {
        // The telephone row needs both refusals, the opener that answers false and the refused
        // "open" of the system; the other rows depend on the refused call.
        using var device = new LinkWorld(opener: new RefusingOpener());
        device.System.Refused.Add(refused);
        var note = HandOffNoteBar.Build(new SceneObject("UI"));
        // One frame lets the note bar wake, so that its hidden start can be told from a note that
        // shows later.
        device.App.Step();
        var bar = note.note!;
        Assert.Equal(0, bar.Alpha);

        var screen = new SceneObject("Screen");
        screen.SetActive(false);
        screen.Add(new LinkHandlerLinks { linkIdAdresses = [new("link", address, type)] });
        var view = screen.Add(new LinkHandlerView());
        screen.SetActive(true);
        view.SimulateLinkTap("link");
        device.App.WaitUntil(() => bar.Alpha == 1, what: "the note");

        Assert.Equal(said, note.myText!.Text);
        // Five seconds are enough for the note to be shown and to fade out by itself.
        device.App.Wait(5);
        Assert.Equal(0, bar.Alpha);
    }

    sealed class RefusingOpener : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    /// <summary>
    /// The check for the extension minds upper and lower case: "Prospekt.PDF" does not count as
    /// having it and becomes "Prospekt.PDF.pdf".
    /// </summary>
    [Theory]
    [InlineData("docs/Prospekt", "docs/Prospekt.pdf")]
    [InlineData("docs/Prospekt.pdf", "docs/Prospekt.pdf")]
    [InlineData("docs/Prospekt.PDF", "docs/Prospekt.PDF.pdf")]
    public void A_pdf_link_gets_its_extension_unless_it_has_it(string path, string mailed)
    {
        // The package folder is moved under the data folder of the test, so the PDF can be written
        // there as if it had been shipped with the app.
        links.App.Platform.Provide(Application.Folders with { StreamingAssets = Path.Combine(links.App.DataFolder, "package") });
        var packaged = Path.Combine(Application.Folders.StreamingAssets, mailed);
        Directory.CreateDirectory(Path.GetDirectoryName(packaged)!);
        File.WriteAllText(packaged, "%PDF");

        Screen(true, new LinkIdAddress("pdf", path, LinkType.PDF_SEND_PER_MAIL)).SimulateLinkTap("pdf");
        links.App.WaitUntil(() => links.System.Handed.Count > 0, what: "the mail");

        // The sixth argument of the mail call is the attachment. It names a copy in the cache
        // under the same relative path, not the file in the package.
        Assert.Equal(Path.Combine(Application.Folders.TemporaryCache, mailed), Assert.Single(links.System.Handed)[5]);
    }

    [Fact]
    public void An_address_without_a_known_beginning_and_an_unknown_id_open_nothing_and_say_why()
    {
        // Both rows have the id "odd", and the first one is taken: the good address in the second
        // must not be opened.
        var view = Screen(false, new LinkIdAddress("odd", "example.com/seite", LinkType.WEB_LINK), new LinkIdAddress("odd", "www.example.com", LinkType.WEB_LINK));

        view.SimulateLinkTap("odd");
        // Ids are compared with their case, so "Odd" finds no row.
        view.SimulateLinkTap("Odd");
        links.App.Step(3);

        Assert.Empty(links.Browser.Pages);
        Assert.Empty(links.App.Urls.Opened);
        Assert.False(links.Links.IsAnyURLSchemeAdded);
        Assert.True(links.App.Log.Contains("'example.com/seite' is not opened", LogLevel.Error));
        Assert.True(links.App.Log.Contains("Link with id = Odd not found", LogLevel.Error));
    }

    [Fact]
    public void A_link_by_token_follows_the_language_and_opens_in_the_web_view_when_asked()
    {
        // The address is left empty because the row takes it from the text of its token. It is
        // looked up at the tap, so the same row leads to another page after a language change.
        var view = Screen(false, new LinkIdAddress("site", "", LinkType.WEB_LINK, useToken: true, token: "Contacts_WebsiteUrl"));
        links.Get<ChangeLanguageSignal>().Dispatch("DE");
        view.SimulateLinkTap("site");
        links.WaitForPage();
        Assert.Equal(["https://www.example.com/de"], links.Browser.Page.Navigated);

        // The first page is closed through the header of the frame before the language changes, so
        // the second tap opens a new page.
        links.App.Tap("UI/WebViewFrame/Canvas/Header/Bar/Close").Step(3);
        links.Get<ChangeLanguageSignal>().Dispatch("EN");
        view.SimulateLinkTap("site");
        // The wait asks for a second page and for a visited address, since a page can exist before
        // it has been sent anywhere. Page then stands for the newer one, whose list holds just the
        // English address.
        links.App.WaitUntil(() => links.Browser.Pages.Count == 2 && links.Browser.Page.Navigated.Any(), what: "the second page");

        Assert.Equal(["https://www.example.com/en"], links.Browser.Page.Navigated);
    }
}
