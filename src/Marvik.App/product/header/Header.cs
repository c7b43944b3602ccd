using Zelvo.Header;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The header: the wordmark at the top left, and help and language at the top right. Phone and tablet panels are built
/// side by side; the overrider keeps one as it wakes and moves the language toggle, the help trigger and the routing views
/// of help button and logo onto it.
/// </summary>
public static class Header
{
    public const string PanelViewId = "LanguageAndHelpButtons";
    public const string HelpButtonViewId = "ButtonHelpView";
    public const string LogoViewId = "MarvikLogoView";

    sealed record HeaderMetrics(float Height, float Margin, float Button, float Icon, float Wordmark, float Flame);

    static readonly HeaderMetrics tablet = new(Height: 96, Margin: 24, Button: 48, Icon: 24, Wordmark: 20, Flame: 28);
    /// <summary>The margin keeps the panel clear of the notch, also when the phone lies on its side.</summary>
    static readonly HeaderMetrics phone = new(Height: 80, Margin: 28, Button: 44, Icon: 22, Wordmark: 17, Flame: 24);

    /// <summary>How far below the top of the screen a phone's header buttons end.</summary>
    public static float PhoneButtonsBottom => Reach(phone).Y;

    /// <summary>How far in from the side (x) and down from the top (y) of the safe area a button of the header's row reaches, on any device.</summary>
    public static Vector2 RowReach => Vector2.Max(Reach(tablet), Reach(phone));

    static Vector2 Reach(HeaderMetrics size) => new(size.Margin + size.Button, size.Margin + (size.Height + size.Button) / 2);

    /// <summary>
    /// Puts a round button in a top corner of the safe area (<paramref name="side"/> 0 for the left, 1 for the right) as a
    /// button of the header's row: as large as its buttons, level with them and as far from the edge.
    /// </summary>
    public static void InTopCorner(SceneObject button, float side) => button.Add(new HeaderRowPlacement { side = side });

    /// <summary>
    /// Where a round button stands in the header's row, counted from the top corner of the safe area on its side: the
    /// button's size, and how far its middle lies below the top and in from the edge, in canvas units. On a phone on its
    /// side the row is the thin one along the top.
    /// </summary>
    internal static (float Side, float Middle, float Inset) RowPlace(bool isPhone, bool onItsSide)
    {
        var size = isPhone ? phone : tablet;
        var middle = isPhone && onItsSide ? MenuHeaderColumn.ThinRowBottom - phone.Button / 2 : size.Margin + size.Height / 2;
        return (size.Button, middle, size.Margin + size.Button / 2);
    }

    sealed record Panel(SceneObject Root, Button Help, Button Language, Label LanguageText, SceneObject Logo, CanvasGroup LogoBackground);

    /// <summary>What a caller wires: the help button's trigger, and the logos of both panels (one of them goes as it wakes).</summary>
    public sealed record HeaderParts(SimpleVozTriggerOnButtonClickView Help, SceneObject[] Logos);

    /// <summary>
    /// Adds the header to the canvas. Give the help trigger the settings that bring the help page (<see cref="Help.Build"/>
    /// makes them).
    /// </summary>
    public static HeaderParts Build(SceneObject canvas)
    {
        var header = canvas.Node("Header").AtTop(tablet.Height + tablet.Margin);
        var content = header.Node("Content").Fill();
        var fade = content.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var tabletPanel = Build(content, "Tablet", tablet);
        var phonePanel = Build(content, "Phone", phone);

        // The routing views sit on the header itself, which stays active, and toggle what lies below it.
        header.Add(new SimpleRoutingView { id = PanelViewId, canvasGroupToEnableOrDisable = fade, fadeDuration = 0.3f, FadeIn = true, FadeOut = true });
        var helpRouting = header.Add(new SimpleRoutingView { id = HelpButtonViewId });
        var logoRouting = header.Add(new SimpleRoutingView { id = LogoViewId, fadeDuration = 0.3f, FadeIn = true, FadeOut = true });
        var toggle = header.Add(new ChangeLanguageToggleView
        {
            changeLanguageButton = tabletPanel.Language,
            iconText = tabletPanel.LanguageText,
            iconDE = "DE",
            iconEN = "EN",
        });
        var help = header.Add(new SimpleVozTriggerOnButtonClickView { button = tabletPanel.Help, hideBlendingWhenFinished = true });

        header.Add(new HelpLogoLanguagePhoneTabletOverrider
        {
            panelTablet = tabletPanel.Root,
            panelPhone = phonePanel.Root,
            changeLanguageToggleView = toggle,
            changeLanguageButtonTablet = tabletPanel.Language,
            iconTextTablet = tabletPanel.LanguageText,
            changeLanguageButtonPhone = phonePanel.Language,
            iconTextPhone = phonePanel.LanguageText,
            simpleVozTriggerOnButtonClickViewRef = help,
            helpButtonRoutingView = helpRouting,
            helpButtonTablet = tabletPanel.Help,
            helpButtonPhone = phonePanel.Help,
            marvikLogoRoutingView = logoRouting,
            marvikLogoTablet = tabletPanel.Logo,
            marvikLogo = phonePanel.Logo,
            marvikLogoBackgroundTablet = tabletPanel.LogoBackground,
            marvikLogoBackground = phonePanel.LogoBackground,
        });
        var phoneButtons = phonePanel.Root.FindChild("Buttons")!;
        phoneButtons.Add(new VerticalLayoutGroup { Spacing = Theme.Unit, ChildAlignment = TextAnchor.UpperLeft, Enabled = false });
        header.Add(new MenuHeaderColumn
        {
            menuViewId = ProductMenuScene.ViewId,
            rise = PhoneButtonsBottom - MenuHeaderColumn.ThinRowBottom,
            riseBesidePanel = PhoneButtonsBottom - phone.Button / 2 - StovePanel.PhonePanelMiddle,
            panelViewId = StovePanel.RoutingViewId,
            panel = phonePanel.Root.RectTransform,
            logo = phonePanel.LogoBackground.RectTransform,
            buttons = phoneButtons.RectTransform,
        });
        return new(help, [tabletPanel.LogoBackground.SceneObject, phonePanel.LogoBackground.SceneObject]);
    }

    static Panel Build(SceneObject content, string name, HeaderMetrics size)
    {
        var panel = content.Node(name).AtTop(size.Height, new Insets(size.Margin, size.Margin, size.Margin, 0));

        var logoBackground = panel.Node("LogoBackground").AtLeft(240);
        var logoFade = logoBackground.Add(new CanvasGroup());
        var logo = logoBackground.Node("Logo").Fill().Row(8);
        logo.Icon("Flame", Icons.Flame, Theme.Ember, size.Flame);
        logo.Label("Wordmark", "MARVIK", Theme.Heading(size.Wordmark), Theme.Ink).SceneObject.Preferred(-1, size.Height);

        var buttons = panel.Node("Buttons").AtRight(2 * size.Button + 3 * Theme.Unit).Row(Theme.Unit, TextAnchor.MiddleRight);
        var language = Round(buttons, "Language", size);
        var languageText = language.SceneObject.Label("Text", "EN", Theme.Emphasis(size.Icon * 0.6f), Theme.Ink, HorizontalAlignment.Center);
        languageText.SceneObject.Fill();
        // The help button comes and goes with the screens; its slot stays, so the language button keeps its place.
        var help = Round(buttons.Node("HelpSlot").Size(size.Button, size.Button), "Help", size);
        help.SceneObject.Icon("Icon", Icons.Help, Theme.Ink, size.Icon);
        return new(panel, help, language, languageText, logo, logoFade);
    }

    /// <summary>A round card-coloured button on a soft shadow, legible over paper, pictures and the room alike.</summary>
    static Button Round(SceneObject parent, string name, HeaderMetrics size)
    {
        var root = parent.Node(name).Size(size.Button, size.Button);
        var plate = root.Panel("Plate", Theme.Card, size.Button / 2).Fill();
        plate.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 12, new Vector2(0, -3));
        var button = root.Add(new Button { TargetGraphic = plate.Get<Image>(), Colors = Looks.Secondary.Plate with { Normal = Theme.Card } });
        root.Add(new ContentTint { Target = button, Normal = Theme.Ink });
        return button;
    }
}

/// <summary>Keeps a round button of its own in a top corner, in line with the header's buttons on every device and way up.</summary>
public sealed class HeaderRowPlacement : APhoneTabletLayout
{
    /// <summary>0 for the left corner, 1 for the right.</summary>
    public float side;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var (button, middle, inset) = Header.RowPlace(isPhone, UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation));
        var rect = SceneObject.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(side, 1), new(side, 1), new(0.5f, 0.5f));
        rect.SizeDelta = new(button, button);
        rect.AnchoredPosition = new(side == 0 ? inset : -inset, -middle);
    }
}
