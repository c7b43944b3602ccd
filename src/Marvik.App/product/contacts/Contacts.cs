using MARVIK;
using MARVIK.utility;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.LinkModule;
using Zelvo.Trellan;

namespace Marvik.Scenes;

/// <summary>
/// The contacts panel: four large cards (call, write, website, visit) in a grid that fills the width, the address with its
/// links, and a row of further links that rises in last. Every target is a sample address. Taps go through the panel's
/// link table, so the cards and the text links lead to the same places.
/// </summary>
public static class Contacts
{
    /// <summary>The routing view that shows and hides the panel.</summary>
    public const string RoutingViewId = "Contacts";

    public const string Phone = "+49 30 5550 1234";
    public const string Mail = "name@example.com";
    public const string Website = "https://www.example.com";

    /// <summary>The brochure in the shipped files, which the address card offers to send by mail or to print.</summary>
    public const string Brochure = "brochure/marvik_brochure.pdf";

    /// <summary>Room left free for the screen's header above and its dock below.</summary>
    const float HeaderRoom = 120;
    const float DockRoom = 104;
    const float OnItsSideDockRoom = 88 + Theme.Unit;

    const string MoreRow = "Contacts/Sheet/Scroll/Content/More/Row";

    /// <summary>Four cards a row on a tablet; on a phone two, which shrink to just hold badge, title and detail.</summary>
    static readonly Vector2 designedCard = new(260, 180);

    public static void Build(SceneObject canvas) => BuildPanel(canvas);

    /// <returns>The panel, which carries its routing view, link table and animation.</returns>
    public static SceneObject BuildPanel(SceneObject canvas)
    {
        RegisterLinkStyles();
        var panel = canvas.Node("Contacts").Fill();
        var group = panel.Add<CanvasGroup>();
        panel.Add(new SimpleRoutingViewWithEvents { id = RoutingViewId });
        panel.Add(new LinkHandlerLinks { linkIdAdresses = Table() });
        // The maker's pages open in the app's own web view; only where no browser can show one do they go to the system,
        // rather than to an empty frame.
        var handler = panel.Add(new LinkHandlerView { useUrlSchemeForLinks = Platform.Current.Find<IWebBrowser>() is null });
        panel.Panel("Backdrop", Theme.Paper).Fill();

        var sheet = panel.Node("Sheet").Fill(new Insets(0, 0, HeaderRoom, DockRoom));
        // On its side a phone keeps its header in a thin row, and the sheet takes the height that gives.
        sheet.Add(new OnItsSideInsets { insets = new(0, 0, MenuHeaderColumn.ThinRowBottom + Theme.Unit, OnItsSideDockRoom), otherwise = new(0, 0, HeaderRoom, DockRoom) });
        var column = sheet.ScrollList("Scroll", Theme.Paper, 16);
        column.Get<VerticalLayoutGroup>().Padding = new Insets(32, 32, 8, 24);
        column.Add(new CentredWhenShort { column = column.Get<VerticalLayoutGroup>(), viewport = column.Parent!.RectTransform });
        Heading(column);

        var grid = column.Node("Cards");
        var cells = grid.Add(new GridLayoutGroupExpandOrShrinkCellSize
        {
            referenceCellSize = designedCard,
            Spacing = new(16, 16),
            ChildAlignment = TextAnchor.UpperCenter,
        });
        // A tablet holds the four cards in one row: upright narrower ones, on its side lower ones, for the page to fit its height;
        // so does a phone on its side, whose low screen would show little more than the heading above two rows, and whose
        // cards have their badge at the side.
        grid.Add(new OrientedCells
        {
            grid = cells,
            phoneUpright = designedCard,
            phoneOnItsSide = new(150, 58),
            tabletUpright = new(172, 124),
            tabletOnItsSide = designedCard with { Y = 150 },
        });
        CanvasGroup[] cards =
        [
            Card(grid, handler, "Call", "phone", Icons.Phone, "Contacts_Call", Phone),
            Card(grid, handler, "Write", "mail", Icons.Mail, "Contacts_Write", Mail),
            Card(grid, handler, "Website", "website", Icons.Globe, "Contacts_Website", "www.example.com"),
            Card(grid, handler, "Visit", "visit", Icons.Home, "Contacts_Visit", "10115 Berlin"),
        ];
        grid.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        var address = Address(column);
        // The further links flow onto a second line where the screen is too narrow for all three with their whole words.
        var more = column.Node("More");
        var row = more.Node("Row").Stretch(new(0, 1), new(1, 1), default, 0);
        row.RectTransform.Pivot = new(0.5f, 1);
        row.Add(new FlowLayoutGroup { Spacing = new(12, 12), ChildAlignment = TextAnchor.UpperLeft });
        row.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        more.Add(new AsTallAsChild { child = row.RectTransform });
        row.TextButton("Newsletter", "Newsletter", Looks.Quiet, Icons.Mail).OnClick.AddListener(() => handler.SimulateLinkTap("newsletter"));
        row.TextButton("Appointment", "Termin vereinbaren", Looks.Primary, Icons.Person).Translated("Contacts_Appointment")
            .OnClick.AddListener(() => handler.SimulateLinkTap("appointment"));
        row.TextButton("Imprint", "Impressum", Looks.Quiet, Icons.Info).Translated("ImprintTitle");

        handler.linkHandler = [.. address];
        panel.Add(new ContactsUIAnimations
        {
            canvasGroup = group,
            mainButtons = cards,
            socialMediaButtonsGroup = row.RectTransform,
        });
        return panel;
    }

    /// <summary>The panel's imprint button, for the imprint to open from; null below a slot without the panel.</summary>
    public static Button? ImprintButton(SceneObject canvas) => canvas.FindChild($"{MoreRow}/Imprint")?.Find<Button>();

    /// <summary>The look of a link at rest and while pressed, which the link handlers swap between.</summary>
    public static void RegisterLinkStyles() => TextStyleSheet.Default
        .Set("Link", new TextStyle(Weight: FontWeight.Medium, Color: Theme.Ember))
        .Set("LinkPressed", new TextStyle(Weight: FontWeight.Medium, Color: Color.Hex(0xC94A21), Underline: true));

    static LinkIdAddress[] Table() =>
    [
        new("phone", Phone, LinkType.TELEPHONE_NUMBER),
        new("mail", Mail, LinkType.MAIL_ADDRESS),
        new("website", "", LinkType.WEB_LINK, useToken: true, token: "Contacts_WebsiteUrl"),
        new("visit", "https://www.example.com/anfahrt", LinkType.WEB_LINK),
        new("newsletter", "newsletter@example.com", LinkType.MAIL_ADDRESS),
        new("appointment", "https://www.example.com/termin", LinkType.WEB_LINK),
        new("brochureMail", Brochure, LinkType.PDF_SEND_PER_MAIL),
        new("brochurePrint", Brochure, LinkType.PDF_PRINT),
    ];

    static void Heading(SceneObject column)
    {
        var title = column.Label("Title", "Kontakt", Theme.Display(32), Theme.Ink);
        title.SceneObject.Preferred(-1, 44).Add(new I18N_EngineText { token = "Contacts_Title" });
        var intro = column.Label("Intro", "", Theme.Body(16), Theme.Muted, vertical: VerticalAlignment.Top);
        intro.SceneObject.Add(new I18N_EngineText { token = "Contacts_Intro" });
    }

    /// <summary>A large card that takes the link of its id; its canvas group lets it fade in on its own.</summary>
    static CanvasGroup Card(SceneObject grid, LinkHandlerView handler, string name, string linkId, char icon, string titleToken, string detail)
    {
        var card = grid.Card(name);
        var button = card.Add(new Button { TargetGraphic = card.Get<Image>(), Colors = Looks.Handle });
        button.OnClick.AddListener(() => handler.SimulateLinkTap(linkId));

        var content = card.Node("Content").Fill().Column(4, TextAnchor.MiddleCenter, new Insets(8, 8, 8, 8));
        content.Get<VerticalLayoutGroup>().ChildForceExpandWidth = true;
        var badge = content.Node("Badge").Preferred(-1, 44);
        badge.Panel("Circle", Theme.Ember, 20).Size(40, 40).Icon("Icon", icon, Theme.Paper, 22).SceneObject.Fill();
        // The low row of a phone on its side has the badge beside the title and the detail, a grid unit from them and nearer
        // the card's edge, which leaves the mail address room to stand whole.
        content.Add(new BesideOnItsSide
        {
            column = content.Get<VerticalLayoutGroup>(),
            aside = badge.RectTransform,
            asideSize = new(40, 44),
            gap = Theme.Unit,
            inset = Theme.Unit / 2,
        });
        var title = content.Label("Title", name, Theme.Heading(16), Theme.Ink, HorizontalAlignment.Center);
        (title.Wrap, title.Overflow) = (false, TextOverflow.Ellipsis);
        title.SceneObject.Preferred(-1, 22).Add(new I18N_EngineText { token = titleToken });
        var line = content.Label("Detail", detail, Theme.Body(12), Theme.Muted, HorizontalAlignment.Center);
        // A long address shrinks a little on a narrow card before it would be cut.
        (line.Wrap, line.AutoSize, line.MinSize, line.MaxSize) = (false, true, 9, 12);
        line.SceneObject.Preferred(-1, 18);
        return card.Add<CanvasGroup>();
    }

    /// <summary>
    /// The address, the mail and phone links, the brochure's links and the sample notice; the links show pressed while held.
    /// </summary>
    static RichTextLinkHandler[] Address(SceneObject column)
    {
        var card = column.Card("Address");
        card.Column(8, padding: new Insets(24, 24, 20, 20));
        card.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var address = card.Label("Lines", "", Theme.Body(16), Theme.Ink, vertical: VerticalAlignment.Top);
        address.SceneObject.Add(new I18N_RichText { token = "Contacts_Address" });

        var linked = card.Label("Links",
            $"{RichTextLinkHandler.LinkString("Link", "mail", Mail)}\n{RichTextLinkHandler.LinkString("Link", "phone", Phone)}",
            Theme.Body(16), Theme.Ink, vertical: VerticalAlignment.Top);
        linked.RaycastTarget = true;
        var links = linked.SceneObject.Add(new RichTextLinkHandler { text = linked });

        var brochure = card.Label("Brochure", "", Theme.Body(16), Theme.Ink, vertical: VerticalAlignment.Top);
        brochure.RaycastTarget = true;
        brochure.SceneObject.Add(new I18N_RichText { token = "Contacts_Brochure" });
        var brochureLinks = brochure.SceneObject.Add(new RichTextLinkHandler { text = brochure });

        var notice = card.Label("Samples", "", Theme.Caption(12), Theme.Muted, vertical: VerticalAlignment.Top);
        notice.SceneObject.Add(new I18N_EngineText { token = "Contacts_Samples" });
        return [links, brochureLinks];
    }

    /// <summary>Gives a text button's text the translation of the token.</summary>
    internal static Button Translated(this Button button, string token)
    {
        var text = button.Transform.Children.First(child => child.SceneObject.Name == "Text");
        text.SceneObject.Add(new I18N_EngineText { token = token });
        return button;
    }
}
