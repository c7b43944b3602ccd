using Zelvo.ProductMenu;
using Zelvo.ProductMenu.Marvik;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.Scenes;

/// <summary>
/// The product menu: large stove cards in a row on paper, the one in the middle enlarged, a slider beneath. It leaves the
/// header band at the top and the dock at the bottom to the start screen, and slides in from below the first time.
/// </summary>
public static class ProductMenuScene
{
    public const string Name = "ProductMenuScene";

    /// <summary>The routing view id that loads this scene.</summary>
    public const string ViewId = "ProductMenuView";

    /// <summary>
    /// The sizes of one device kind, in canvas units. The cards keep the previews' shape of 4 by 5.
    /// </summary>
    sealed record Metrics(
        float CardWidth, float CardSpacing, float LandscapeSpacing, float NameSize, float DescriptionSize, int DescriptionLines, float Inset,
        float Header, float Dock, float SliderWidth, float MaxScale, float ThresholdInMM)
    {
        public float PictureWidth => CardWidth - 2 * Inset;
        public float PictureHeight => PictureWidth * 5 / 4;
        public float NameHeight => MathF.Ceiling(NameSize * 1.4f);
        public float DescriptionHeight => MathF.Ceiling(DescriptionSize * 1.4f) * DescriptionLines;
        public float CardHeight => Inset + PictureHeight + 12 + NameHeight + 2 + DescriptionHeight + Inset + 4;
    }

    static readonly Metrics tablet = new(296, 40, 40, 18, 13, 3, 8, Header: 96, Dock: 96, SliderWidth: 360, MaxScale: 1.2f, ThresholdInMM: 24);
    // A phone's narrow card wraps each of the description's two lines once.
    static readonly Metrics phone = new(152, 32, 32, 16, 11, 4, 6, Header: 120, Dock: 96, SliderWidth: 200, MaxScale: 1.2f, ThresholdInMM: 30);

    const float SliderBand = 48;

    /// <summary>A phone shows its row larger than it is built, upright and on its side alike.</summary>
    const float PhoneRowScale = 1.2f;

    /// <summary>
    /// A phone on its side is too low for the upright card, so there the picture stands beside the name and the description,
    /// which keep the upright card's text width and, in a row shown as large as upright, its text size.
    /// </summary>
    static class OnItsSide
    {
        public const float Height = 116, Gap = 10;
        public static readonly Vector2 Picture = new(MathF.Round((Height - 2 * phone.Inset) * 4 / 5), Height - 2 * phone.Inset);
        public static float CardWidth => phone.Inset + Picture.X + Gap + phone.PictureWidth + phone.Inset;
    }

    public static void Build(Scene scene)
    {
        var size = UIPhoneTabletDiscriminator.Instance?.IsPhone == true ? phone : tablet;
        var root = scene.Overlay(Name);
        root.Add<ProductMenuMarvikContextView>();

        // Always active, so that it answers for its id; the screen below is what it shows and hides.
        var participant = root.Node(ViewId).Fill();
        var screen = participant.Node("Screen").Fill();
        participant.Add(new SimpleRoutingView { id = ViewId, sceneObjectToEnableOrDisable = screen });
        screen.Panel("Paper", Theme.Paper).Fill();
        // The header and the dock stand on the safe area, and so does what keeps clear of them.
        var safe = screen.Node("SafeArea").Fill();
        safe.Add<SafeAreaFitter>();
        Menu(safe.Node("Menu").Fill(), size);
    }

    static void Menu(SceneObject menu, Metrics size)
    {
        var group = menu.Add(new CanvasGroup());
        var shadow = menu.Panel("ShadowTop", Theme.Paper).AtTop(Theme.Unit * 3);
        shadow.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, 6));

        // On a phone on its side the cards keep to the right of the header's column, cut by this window's edge as they pass.
        var window = menu.Node("Window").Fill();
        window.Add(new RectMask());
        window.Add(new OnItsSideInsets { insets = new Insets(MenuHeaderColumn.Width, 0, 0, 0) });
        var scroll = window.Node("FocusScroll").Fill(new Insets(0, 0, size.Header, size.Dock + SliderBand));
        SpanRow(scroll.RectTransform, size.CardWidth, size.CardSpacing);
        scroll.Add<ScreenMiddle>();
        scroll.Add(new Image { Color = Color.Clear });
        var row = scroll.Node("Row").Stretch(new Vector2(0.5f, 0), new Vector2(0.5f, 1), default, 0);
        // The cards keep their own height, so that a row shown smaller on a low screen does not squeeze them.
        var layout = row.Add(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = size.CardSpacing, ChildControlHeight = false });
        var scrollRect = scroll.Add(new ScrollRect
        {
            Content = row.RectTransform,
            Viewport = scroll.RectTransform,
            Horizontal = true,
            Vertical = false,
            MovementType = MovementType.Elastic,
        });
        // Beside the header's column the cards pass an edge within the screen: they dissolve there rather than being cut.
        var fade = EdgeFade.Along(window, scrollRect, EdgeFade.Edge.Left, 6 * Theme.Unit, Theme.Paper).SceneObject;
        window.Add(new UIPhoneTabletSwitch { phoneUILandscape = fade });

        var sliderParent = menu.Node("SliderParent").At(new Vector2(0.5f, 0), new Vector2(0, size.Dock + Theme.Unit)).Size(size.SliderWidth, 32);
        // A phone places its slider for each way it is held; a tablet keeps it under the cards.
        if (size == tablet)
            sliderParent.Add(new BelowTheRow { row = scroll.RectTransform, cardHeight = size.CardHeight * size.MaxScale });
        var slider = sliderParent.Slider("Slider", 0, 1, 0);
        slider.SceneObject.Fill();
        var handle = slider.HandleRect!;

        scroll.Add(new FocusScroll
        {
            scrollContent = row.RectTransform,
            scrollRect = scrollRect,
            slider = slider,
            scalingThresholdInMM = size.ThresholdInMM,
            maxScaleFactor = size.MaxScale,
        });

        menu.Add(new ProductMenuView
        {
            menuCanvasGroup = group,
            menuParent = row.Transform,
            productUIElement = CardTemplate(size),
            extraSmallObjectOrbitCam = OrbitCameras.For(OrbitCameraSize.extraSmall),
            smallObjectOrbitCam = OrbitCameras.For(OrbitCameraSize.small),
            mediumObjectOrbitCam = OrbitCameras.For(OrbitCameraSize.medium),
            largeObjectOrbitCam = OrbitCameras.For(OrbitCameraSize.large),
            extraLargeObjectOrbitCam = OrbitCameras.For(OrbitCameraSize.extraLarge),
        });

        var sizer = menu.Add(new ResizeLayoutGroupForMarvik
        {
            layoutGroup = layout,
            productCardWidth = size.CardWidth,
            productCardSpacing = size.CardSpacing,
            portraitSpacing = size.CardSpacing,
            phoneLandscapeSpacing = size.LandscapeSpacing,
        });
        var changer = menu.Add(new ProductMenuPhoneTabletUIChanger
        {
            focusScrollRectRef = scroll.RectTransform,
            sliderParentRect = sliderParent.RectTransform,
            resizeLayoutGroupForMarvik = sizer,
            productCardWidthPhoneLandscape = phone.CardWidth,
            productCardSpacingPhoneLandscape = phone.CardSpacing,
            handleShadowRef = handle,
            handlePhoneWidthHeightMultiplier = 1.35f,
        });
        menu.Add(new OnItsSideCardWidth { sizer = sizer, upright = phone.CardWidth, onItsSide = OnItsSide.CardWidth });
        PhonePlacements(menu, changer);

        menu.Add(new ProductMenuMarvikView { resizeLayoutGroupForMarvikComponent = sizer, productMenuPhoneTabletUIChanger = changer });
        menu.Add(new ProductMenuStartAnimation { parent = menu.RectTransform, shadowTopParentGO = shadow });
    }

    /// <summary>
    /// Where the row and the slider go on a phone. Upright there is room, so the row is shown larger; on its side the phone
    /// is low, so the row holds lower, wider cards (see <see cref="OnItsSide"/>) and the slider stands on the dock.
    /// </summary>
    static void PhonePlacements(SceneObject menu, ProductMenuPhoneTabletUIChanger changer)
    {
        var places = menu.Node("PhonePlacements").Fill();
        places.SetActive(false);
        // On its side the header is a column along the left edge (see MenuHeaderColumn), so the row may rise to the top and
        // keeps to the right of the column; the slider stands a unit above the dock, which stands on the safe area.
        const float LandscapeTop = Theme.Unit, LandscapeDock = 88 + Theme.Unit;

        var portrait = places.Node("ScrollPortrait").Fill(new Insets(0, 0, phone.Header, phone.Dock + SliderBand)).RectTransform;
        SpanRow(portrait, phone.CardWidth, phone.CardSpacing);
        portrait.LocalScale = new(PhoneRowScale, PhoneRowScale, 1);
        changer.focusScrollRectPhonePortrait = portrait;
        changer.sliderParentPhonePortrait = places.Node("SliderPortrait")
            .At(new Vector2(0.5f, 0), new Vector2(0, phone.Dock + Theme.Unit)).Size(phone.SliderWidth, 32).RectTransform;

        // Scaled about its middle as upright, the row still spans the screen. Its window lies right of the column, but the
        // carousel centres its cards on the screen's middle, and so does the row's scroll at either end.
        var landscape = places.Node("ScrollLandscape").Fill(new Insets(0, 0, LandscapeTop, LandscapeDock + 32 + Theme.Unit)).RectTransform;
        SpanRow(landscape, OnItsSide.CardWidth, phone.LandscapeSpacing);
        landscape.AnchoredPosition = landscape.AnchoredPosition with { X = -MenuHeaderColumn.Width / 2 };
        landscape.LocalScale = new(PhoneRowScale, PhoneRowScale, 1);
        changer.focusScrollRectPhoneLandscape = landscape;
        changer.sliderParentPhoneLandscape = places.Node("SliderLandscape")
            .At(new Vector2(0.5f, 0), new Vector2(MenuHeaderColumn.Width / 2, LandscapeDock)).Size(phone.SliderWidth, 32).RectTransform;
    }

    /// <summary>
    /// Makes the scroll view, centred on the screen, as wide as the row less its scrolling: the row's padding of four cards
    /// on each side then brings the first card to the middle at one end of the scroll and the last at the other, so that the
    /// slider, which mirrors the scroll, runs from end to end over the cards.
    /// </summary>
    static void SpanRow(RectTransform scroll, float cardWidth, float spacing)
    {
        (scroll.AnchorMin, scroll.AnchorMax) = (scroll.AnchorMin with { X = 0.5f }, scroll.AnchorMax with { X = 0.5f });
        scroll.SizeDelta = scroll.SizeDelta with { X = 9 * MathF.Truncate(cardWidth) + spacing };
        scroll.AnchoredPosition = scroll.AnchoredPosition with { X = 0 };
    }

    /// <summary>A rounded card on a soft shadow: the preview on a paper frame that shows a flame until a picture comes, the name and two lines of description.</summary>
    static SceneObject CardTemplate(Metrics size)
    {
        var card = SceneObject.Template("ProductCard", ui: true);
        card.RectTransform.SizeDelta = new(size.CardWidth, size.CardHeight);
        card.Preferred(size.CardWidth, size.CardHeight).Flexible(0, 0);
        var plate = card.Add(new Image
        {
            Color = Theme.Card,
            CornerRadius = Theme.CardRadius,
            Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6)),
        });
        card.Add(new Button { TargetGraphic = plate, Colors = CardShades });
        card.Column(0, TextAnchor.UpperCenter, new Insets(size.Inset, size.Inset, size.Inset, size.Inset));

        var frame = card.Panel("Picture", Theme.Paper, Theme.ControlRadius).Preferred(-1, size.PictureHeight);
        frame.Get<Image>().RaycastTarget = false;
        frame.Icon("Placeholder", Icons.Flame, Theme.Rule, size.PictureWidth / 3);
        var preview = frame.Node("Preview").Fill().Add(new Image { CornerRadius = Theme.ControlRadius, RaycastTarget = false, Enabled = false });

        card.Node("Gap").Preferred(-1, 12);
        var name = card.Label("Name", "", Theme.Heading(size.NameSize), Theme.Ink);
        (name.Wrap, name.Overflow) = (false, TextOverflow.Ellipsis);
        name.SceneObject.Preferred(-1, size.NameHeight);
        card.Node("Line").Preferred(-1, 2);
        var description = card.Label("Description", "", Theme.Body(size.DescriptionSize), Theme.Muted, vertical: VerticalAlignment.Top);
        description.Overflow = TextOverflow.Ellipsis;
        description.SceneObject.Preferred(-1, size.DescriptionHeight);

        card.Add(new BesideOnItsSide
        {
            column = card.Get<VerticalLayoutGroup>(),
            aside = frame.RectTransform,
            asideSize = OnItsSide.Picture,
            gap = OnItsSide.Gap,
            height = OnItsSide.Height,
        });
        card.Add(new ProductCard { previewImageComponent = preview, nameComponent = name, descriptionComponent = description });
        return card;
    }

    /// <summary>The card lightens under the pointer and darkens a little when pressed; it keeps its face while its product opens.</summary>
    static ColorBlock CardShades { get; } = new(Theme.Card, Color.White, Color.Hex(0xEFEBE4), Theme.Card, Theme.Card, FadeDuration: 0.12f);
}
