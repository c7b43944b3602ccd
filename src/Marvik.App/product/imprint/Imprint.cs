using Zelvo.Imprint;
using Zelvo.UIModule;
using Zelvo.Trellan;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The imprint: one card with the maker's legal details, which are samples, as it says. It is shown while its view id
/// belongs to the routing state, with the default close button, which closes it and routes back.
/// </summary>
public static class Imprint
{
    public const string ViewId = "ContactsImpressumView";
    public const string State = "ContactsImpressumState";

    /// <summary>Tokens of the lines, label first, in the card's order.</summary>
    static readonly (string Label, string Value)[] lines =
    [
        ("ImprintCompanyLabel", "ImprintCompany"),
        ("ImprintAddressLabel", "ImprintAddress"),
        ("ImprintPhoneLabel", "ImprintPhone"),
        ("ImprintMailLabel", "ImprintMail"),
        ("ImprintDirectorLabel", "ImprintDirector"),
        ("ImprintRegisterLabel", "ImprintRegister"),
        ("ImprintVatLabel", "ImprintVat"),
    ];

    /// <summary>
    /// A card of fixed width that grows with its lines, or one that fills the screen and scrolls its lines, or all of
    /// itself where it is too low to show more than a line below the note.
    /// </summary>
    sealed record ImprintMetrics(float? Width, Insets Margin, float Padding, float LabelWidth, bool Stacked, bool ScrollsWhole = false);

    static readonly ImprintMetrics tablet = new(720, new Insets(0, 0, 120, 0), 40, 200, Stacked: false);
    /// <summary>Above the dock and below the close button and the header's buttons.</summary>
    static readonly ImprintMetrics phone = new(null, new Insets(12, 12, Header.PhoneButtonsBottom + Theme.Unit, 100), 20, 0, Stacked: true);

    /// <summary>On its side, between the close button and the language button, each label beside its value.</summary>
    static readonly ImprintMetrics phoneOnItsSide = new(null, new Insets(88, 148, 12, 100), 20, 150, Stacked: false, ScrollsWhole: true);

    /// <summary>
    /// Adds the imprint to the canvas and returns what opens it: an empty trigger, so that closing it restores this very
    /// situation, then the route to the imprint's state. Give it the button that opens the imprint.
    /// </summary>
    /// <param name="hiddenWhileShown">Objects that the imprint's close button would meet, such as the logo.</param>
    public static SimpleVozTriggerAndRoutingView Build(SceneObject canvas, params SceneObject[] hiddenWhileShown)
    {
        var imprint = canvas.Node("Imprint").Fill();
        var page = imprint.Node("Page").Fill();
        var fade = page.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var tabletCard = Card(page, "Tablet", tablet);
        var phoneCard = Card(page, "Phone", phone);
        var sideCard = Card(page, "PhoneOnItsSide", phoneOnItsSide);
        page.Add(new UIPhoneTabletSwitch { phoneUI = phoneCard, phoneUILandscape = sideCard, tabletUI = tabletCard });
        page.SetActive(false);

        // Two participants for one id: the page shows and hides itself, the imprint view looks after the close button.
        imprint.Add(new SimpleRoutingView
        {
            id = ViewId,
            sceneObjectToEnableOrDisable = page,
            canvasGroupToEnableOrDisable = fade,
            fadeDuration = 0.3f,
            FadeIn = true,
            FadeOut = false,
        });
        imprint.Add(new MarvikImpressumView
        {
            routingViewId = ViewId,
            goToPreviousRoutingStateOnDefaultCloseButtonClicked = true,
            objectsToDisable = hiddenWhileShown,
        });
        return imprint.Add(new SimpleVozTriggerAndRoutingView { triggerSettings = new(), routingDestinationId = State });
    }

    static SceneObject Card(SceneObject page, string name, ImprintMetrics size)
    {
        var card = page.Card(name);
        if (size.Width is { } width)
        {
            card.Size(width, 0).Preferred(width, -1).At(new(0.5f, 1), new(0, -size.Margin.Top));
            card.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        }
        else
        {
            card.Fill(size.Margin);
        }

        var column = size.ScrollsWhole
            ? card.Node("Inner").Fill(new Insets(size.Padding)).ScrollList("Scroll", Theme.Card, 16)
            : card.Column(16, padding: new Insets(size.Padding));
        column.Translated("Title", "ImprintTitle", Theme.Heading(size.Stacked ? 22 : 28), Theme.Ink, 36);
        var note = column.Node("Note").Row(8, TextAnchor.UpperLeft);
        note.Get<HorizontalLayoutGroup>().ChildForceExpandHeight = false;
        note.Icon("Icon", Icons.Info, Theme.Ember, 20).SceneObject.Get<LayoutElement>().MinWidth = 20;
        note.Translated("Text", "ImprintSampleNote", Theme.Body(), Theme.Muted).SceneObject.Flexible();
        column.Panel("Rule", Theme.Rule).Preferred(-1, 1);

        // Upright on a phone the lines scroll within the card; on a tablet the card grows to hold them.
        var rows = size.Stacked ? column.Node("Lines").Flexible(1, 1).ScrollList("Scroll", Theme.Card, 12) : column.Node("Lines").Column(10);
        foreach (var (label, value) in lines)
            Line(rows.Node(label), label, value, size);

        return card;
    }

    static void Line(SceneObject line, string label, string value, ImprintMetrics size)
    {
        if (size.Stacked)
        {
            // A hair of room at the left, where a capital's stroke would touch the list's clipping edge.
            line.Column(2, padding: new Insets(2, 0, 0, 0));
            line.Translated("Label", label, Theme.Caption(12), Theme.Muted, 16);
            line.Translated("Value", value, Theme.Body(16), Theme.Ink);
            return;
        }

        line.Row(16, TextAnchor.UpperLeft);
        line.Get<HorizontalLayoutGroup>().ChildForceExpandHeight = false;
        line.Translated("Label", label, Theme.Emphasis(15), Theme.Muted, 24).SceneObject.Preferred(size.LabelWidth, 24).Get<LayoutElement>().MinWidth =
            size.LabelWidth;
        line.Translated("Value", value, Theme.Body(16), Theme.Ink).SceneObject.Flexible();
    }
}
