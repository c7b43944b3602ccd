using Zelvo.Header;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The help page: each gesture of the 3D room and of AR, with what fingers do and what mouse and keys do. It is shown by a
/// template element that the header's help button adds, so the default back button closes it and any screen change that
/// removes the elements closes it as well.
/// </summary>
public static class Help
{
    /// <summary>A gesture: its icon, its name, and the texts for fingers and for mouse and keys, all as tokens.</summary>
    sealed record Gesture(char Icon, string Name, string Touch, string Mouse);

    static readonly Gesture[] room =
    [
        new(Icons.Orbit, "HelpOrbit", "HelpOrbitTouch", "HelpOrbitMouse"),
        new(Icons.Move, "HelpPan", "HelpPanTouch", "HelpPanMouse"),
        new(Icons.Zoom, "HelpZoom", "HelpZoomTouch", "HelpZoomMouse"),
        new(Icons.Reset, "HelpReset", "HelpResetTouch", "HelpResetMouse"),
    ];

    static readonly Gesture[] ar =
    [
        new(Icons.Tap, "HelpPlace", "HelpPlaceTouch", "HelpPlaceMouse"),
        new(Icons.Move, "HelpMove", "HelpMoveTouch", "HelpMoveMouse"),
        new(Icons.Turn, "HelpTurn", "HelpTurnTouch", "HelpTurnMouse"),
        new(Icons.Scale, "HelpScale", "HelpScaleTouch", "HelpScaleMouse"),
        new(Icons.AR, "HelpLook", "HelpLookTouch", "HelpLookMouse"),
    ];

    sealed record HelpMetrics(Insets Margin, float Padding, int Columns, float Title);

    /// <summary>Clear of the header's buttons at the top and of the back button at the left.</summary>
    static readonly HelpMetrics tablet = new(new Insets(96, 96, 104, 120), 32, 2, 28);

    /// <summary>Upright, one section under the other: side by side, the narrow columns wrap every line and leave the card half empty.</summary>
    static readonly HelpMetrics tabletUpright = tablet with { Columns = 1 };

    /// <summary>Below the header's buttons; the page lies above the dock, so on a phone it reaches down to the bottom margin.</summary>
    static readonly HelpMetrics phone = new(new Insets(12, 12, Header.PhoneButtonsBottom + Theme.Unit, 12), 20, 1, 22);

    /// <summary>On its side, between the back button and the header's buttons, for the height it needs.</summary>
    static readonly HelpMetrics phoneOnItsSide = new(new Insets(88, 148, 12, 12), 20, 1, 22);

    /// <summary>
    /// Adds the page, hidden, to the canvas and returns the trigger settings that show it: hand them to the header's help
    /// trigger. Build it below the default back button, which must stay reachable over the page.
    /// </summary>
    /// <param name="hiddenWhileShown">Objects that the back button would meet, such as the logo.</param>
    public static TriggerSettings Build(SceneObject canvas, params SceneObject[] hiddenWhileShown)
    {
        var page = canvas.Node("HelpPage").Fill();
        page.Add(new HiddenWhileActive { targets = hiddenWhileShown });
        page.Panel("Veil", Theme.Ink.WithAlpha(0.35f)).Add<WholeScreenFitter>();
        var tabletCard = Card(page, "Tablet", tablet);
        var uprightCard = Card(page, "TabletUpright", tabletUpright);
        var phoneCard = Card(page, "Phone", phone);
        var sideCard = Card(page, "PhoneOnItsSide", phoneOnItsSide);
        page.Add(new UIPhoneTabletSwitch { phoneUI = phoneCard, phoneUILandscape = sideCard, tabletUI = uprightCard, tabletUILandscape = tabletCard });
        page.SetActive(false);

        var template = SceneObject.Template("HelpElement");
        template.SetActive(false);
        template.Add(new HelpPageView { page = page });
        var element = new TemplateElementSettingsAsset { Name = "HelpPage", template = template };
        return TriggerSettings.CreateAddSingleElementTriggerSettings(element, useBlending: false, changeOrientation: false);
    }

    static SceneObject Card(SceneObject page, string name, HelpMetrics size)
    {
        var card = page.Card(name).Fill(size.Margin);
        var column = card.Column(16, padding: new Insets(size.Padding));
        column.Translated("Title", "HelpTitle", Theme.Heading(size.Title), Theme.Ink, 36);
        column.Translated("Intro", "HelpIntro", Theme.Body(), Theme.Muted);
        var list = column.Node("List").Flexible(1, 1);
        var rows = list.ScrollList("Scroll", Theme.Card, 24);
        if (size.Columns == 2)
        {
            var sections = rows.Node("Sections").Row(32, TextAnchor.UpperLeft);
            sections.Get<HorizontalLayoutGroup>().ChildForceExpandHeight = false;
            Section(sections.Node("Room").Even(), "HelpRoomTitle", room);
            Section(sections.Node("AR").Even(), "HelpARTitle", ar);
        }
        else
        {
            Section(rows.Node("Room"), "HelpRoomTitle", room);
            Section(rows.Node("AR"), "HelpARTitle", ar);
        }

        return card;
    }

    static void Section(SceneObject section, string title, Gesture[] gestures)
    {
        // A hair of room at the left, where a capital's stroke would touch the list's clipping edge.
        section.Column(12, padding: new Insets(2, 0, 0, 0));
        section.Translated("Title", title, Theme.Caption(13), Theme.Ember, 18);
        foreach (var gesture in gestures)
            Row(section, gesture);
    }

    static void Row(SceneObject section, Gesture gesture)
    {
        var row = section.Node(gesture.Name).Row(16, TextAnchor.UpperLeft);
        row.Get<HorizontalLayoutGroup>().ChildForceExpandHeight = false;
        var badge = row.Panel("Badge", Theme.Paper, 20).Size(40, 40);
        badge.Get<LayoutElement>().MinWidth = 40;
        badge.Icon("Icon", gesture.Icon, Theme.Ink, 24);
        var lines = row.Node("Lines").Flexible().Column(4);
        lines.Translated("Name", gesture.Name, Theme.Emphasis(), Theme.Ink);
        Way(lines, "Touch", Icons.Touch, gesture.Touch);
        Way(lines, "Mouse", Icons.Mouse, gesture.Mouse);
    }

    /// <summary>One way of making the gesture: a small icon and its text, which wraps when it must.</summary>
    static void Way(SceneObject lines, string name, char icon, string token)
    {
        var way = lines.Node(name).Row(8, TextAnchor.UpperLeft);
        way.Get<HorizontalLayoutGroup>().ChildForceExpandHeight = false;
        way.Icon("Icon", icon, Theme.Muted, 18).SceneObject.Get<LayoutElement>().MinWidth = 18;
        var text = way.Translated("Text", token, Theme.Body(14), Theme.Ink, -1);
        text.SceneObject.Flexible();
    }
}
