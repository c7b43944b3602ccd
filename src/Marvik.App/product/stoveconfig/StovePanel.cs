using Zelvo.InternationalisationModule.Runtime;
using Zelvo.ProductVariants;
using Zelvo.StoveConfig;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The stove configurator at the side of the room: fire, pipe, the three floor plates and the measurements in one graphite
/// panel, and the stove's finishes in a bar below it. Phone and tablet each get their layout from one method; on a phone
/// the panel turns with the device. Its views stay registered while the routing hides it, so that a stove made meanwhile
/// still resets it.
/// </summary>
public static class StovePanel
{
    public const string RoutingViewId = "Room3DConfigMenu";

    static readonly PanelMetrics tablet = new(Cell: new(80, 64), Margin: 24, FinishBottom: 120, Lift: 8, Ring: 40, Raise: Theme.Unit);
    static readonly PanelMetrics phone = new(Cell: new(56, 52), Margin: 12, FinishBottom: 96, Lift: 9, Ring: 34, Raise: 0);

    const float FinishBarHeight = 56;

    /// <summary>The height of a phone's cell where the panel stands on a screen as low as a phone on its side.</summary>
    const float LowCell = 44;

    /// <summary>How far above the lower edge a phone's finish bar ends, in canvas units.</summary>
    public static float PhoneFinishBarTop => phone.FinishBottom + FinishBarHeight;

    /// <summary>How far a phone's panel keeps from the safe area's edge, in canvas units.</summary>
    public static float PhoneMargin => phone.Margin;

    /// <summary>How far from the right edge a phone's panel reaches, in canvas units; in the room on its side, from the left.</summary>
    public static float PhonePanelReach => phone.Margin + PanelWidth(phone);

    /// <summary>How far from the right edge a phone's panel has its middle line, in canvas units; on its side from the top.</summary>
    public static float PhonePanelMiddle => phone.Margin + PanelWidth(phone) / 2;

    /// <summary>How far above the lower edge a tablet's finish bar ends, in canvas units.</summary>
    public static float TabletFinishBarTop => tablet.FinishBottom + FinishBarHeight;

    /// <summary>The configurator, shown while the routing shows <see cref="RoutingViewId"/>.</summary>
    /// <param name="room">Active while the room shows, where on a phone on its side the panel stands beside the stove.</param>
    public static void Build(SceneObject canvas, SceneObject room) => Build(canvas, routed: true, room);

    /// <param name="routed">False shows it at once, for a scene without routing.</param>
    public static void Build(SceneObject canvas, bool routed, SceneObject? room = null)
    {
        var root = canvas.Node("StoveConfigurator").Fill();
        var group = root.Add<CanvasGroup>();
        if (routed)
        {
            root.Add(new SimpleRoutingView
            {
                id = RoutingViewId,
                canvasGroupToEnableOrDisable = group,
                FadeIn = true,
                FadeOut = true,
                fadeDuration = 0.3f,
            });
        }

        var measurements = MeasurementsShow();
        var tabletLayout = Layout(root.Node("Tablet").Fill(), tablet, measurements);
        var phoneLayout = Layout(root.Node("Phone").Fill(), phone, measurements);
        NamedUpright(phoneLayout);
        Turning(phoneLayout, room);
        root.Add(new UIPhoneTabletSwitch { tabletUI = tabletLayout, phoneUI = phoneLayout });
        root.Add(new StoveShownView { withStove = [tabletLayout.Add<CanvasGroup>(), phoneLayout.Add<CanvasGroup>()], withoutStove = StoveMissing(root) });
    }

    static float PanelWidth(PanelMetrics size) => size.Cell.X + 16;

    static void NamedUpright(SceneObject layout)
    {
        var panel = layout.FindChild("Panel")!;
        var labels = panel.FindAllInChildren<Label>(includeInactive: true).ToList();
        layout.Add(new NamesUpright
        {
            names = [.. labels.Where(label => label.SceneObject.Name is "Caption" or "Plates").Select(label => label.SceneObject)],
            icons = [.. labels.Where(label => label.SceneObject.Name is "Icon" or "Ring").Select(label => label.RectTransform)],
            lift = phone.Lift,
        });
    }

    /// <summary>A graphite note in the middle of the room, for a stove whose model cannot be read: a line for each sentence.</summary>
    static SceneObject StoveMissing(SceneObject root)
    {
        var note = root.Panel("StoveMissing", Theme.Graphite, Theme.CardRadius);
        note.Get<Image>().RaycastTarget = false;
        note.RectTransform.SizeDelta = new(360, 88);
        note.At(new(0.5f, 0.5f));
        var text = note.Label("Text", "This stove cannot be shown.", Theme.Body(16), Theme.OnGraphite, HorizontalAlignment.Center);
        text.SceneObject.Fill(new Insets(16));
        text.SceneObject.Add(new I18N_EngineText { token = "Room3DStoveMissing" });
        note.SetActive(false);
        return note;
    }

    static SceneObject Layout(SceneObject layout, PanelMetrics size, SlideShowElementSettingsAsset measurements)
    {
        var panel = layout.Panel("Panel", Theme.Graphite, Theme.CardRadius);
        panel.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        panel.RectTransform.SizeDelta = new(PanelWidth(size), 0);
        panel.At(new(1, 0.5f), new(-size.Margin, size.Raise));
        panel.Add(new VerticalLayoutGroup { Spacing = 4, Padding = new Insets(8), ChildAlignment = TextAnchor.UpperCenter });
        panel.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        var view = layout.Add(new StoveConfigUIView
        {
            activatedColor = Theme.Ember,
            deactivatedColor = Theme.OnGraphite,
            backgroundGraphicColor = Theme.OnGraphite.WithAlpha(0.14f),
            imageElement = measurements,
        });
        view.fireButton = Toggle(panel, "Fire", Icons.Flame, "StoveConfigFire", "Fire", size);
        view.pipeButton = Toggle(panel, "Pipe", Icons.Pipe, "StoveConfigPipe", "Pipe", size);
        FittedPipeNote(layout, panel, view.pipeButton.button!);
        // The three plates' names say what they are shaped like; the heading says what they are.
        panel.Label("Plates", "Floor plate", Theme.Caption(10), Theme.OnGraphite.WithAlpha(0.56f), HorizontalAlignment.Center)
            .SceneObject.Preferred(-1, 14).Add(new I18N_EngineText { token = "StoveConfigPlates" });
        view.fuSchu0 = Toggle(panel, "PlateDrop", Icons.PlateDrop, "StoveConfigPlateDrop", "Drop", size);
        view.fuSchu1 = Toggle(panel, "PlateArch", Icons.PlateArch, "StoveConfigPlateArch", "Arch", size);
        view.fuSchu2 = Toggle(panel, "PlateRectangle", Icons.PlateRectangle, "StoveConfigPlateRectangle", "Square", size);
        Rule(panel);
        view.vozTrigger = Measurements(panel, size, measurements);
        FinishBar(layout, size);
        return layout;
    }

    /// <summary>An icon in a faint ring over a plate that lights up in ember while on; its caption below on a tablet.</summary>
    static ToggleButton Toggle(SceneObject panel, string name, char icon, string token, string caption, PanelMetrics size)
    {
        var (cell, button) = Cell(panel, name, size);
        var glow = cell.Panel("On", Theme.Ember.WithAlpha(0), Theme.ControlRadius).Fill().Ignored();
        glow.Get<Image>().RaycastTarget = false;
        var (ring, graphic) = Symbol(cell, icon, size);
        Caption(cell, token, caption, size);

        var toggle = new ToggleButton { button = button, graphic = graphic, backgroundGraphic = ring };
        cell.Add(new StoveToggleLook { Button = button, Toggle = toggle, Glow = glow.Get<Image>(), Group = cell.Add<CanvasGroup>() });
        return toggle;
    }

    /// <summary>Where a stove's pipe is always fitted, its toggle is locked; a tap on it says so.</summary>
    static void FittedPipeNote(SceneObject layout, SceneObject panel, Button pipe)
    {
        var note = layout.Card("PipeFitted");
        note.Get<Image>().RaycastTarget = false;
        note.Add(new PassingNote());
        note.RectTransform.SizeDelta = new(200, 0);
        note.Add(new VerticalLayoutGroup { Padding = new Insets(12, 12, 10, 10) });
        note.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var text = note.Label("Text", "This stove's pipe is always fitted.", Theme.Body(13), Theme.Ink, vertical: VerticalAlignment.Top);
        text.SceneObject.Add(new I18N_EngineText { token = "StoveConfigPipeFitted" });
        note.SetActive(false);
        pipe.SceneObject.Add(new LockedReason { control = pipe, note = note.RectTransform, beside = panel.RectTransform, keepClearOf = FreeAreaFraming.StoveOnScreen });
    }

    /// <summary>Opens the measurements drawing of the stove shown last; it works only where the stove has one.</summary>
    static SimpleVozTriggerOnButtonClickView Measurements(SceneObject panel, PanelMetrics size, SlideShowElementSettingsAsset show)
    {
        var (cell, button) = Cell(panel, "Measurements", size);
        Symbol(cell, Icons.Ruler, size);
        Caption(cell, "StoveConfigMeasurements", "Sizes", size);
        cell.Add(new StoveToggleLook { Button = button, Group = cell.Add<CanvasGroup>() });
        button.Interactable = false;
        return cell.Add(new SimpleVozTriggerOnButtonClickView
        {
            button = button,
            triggerSettings = TriggerSettings.CreateAddSingleElementTriggerSettings(show, useBlending: false, changeOrientation: false),
            hideBlendingWhenFinished = true,
        });
    }

    static (SceneObject Cell, Button Button) Cell(SceneObject panel, string name, PanelMetrics size)
    {
        var cell = panel.Node(name).Size(size.Cell.X, size.Cell.Y);
        var plate = cell.Panel("Plate", Looks.OnGraphite.Plate.Normal, Theme.ControlRadius).Fill().Ignored();
        plate.Get<Image>().RaycastTarget = true;
        return (cell, cell.Add(new Button { TargetGraphic = plate.Get<Image>(), Colors = Looks.OnGraphite.Plate }));
    }

    /// <summary>The icon centred in the cell, or in its upper part above a caption.</summary>
    static (Label Ring, Label Icon) Symbol(SceneObject cell, char icon, PanelMetrics size)
    {
        var lift = new Vector2(0, size.Lift);
        var ring = cell.Icon("Ring", Icons.Ring, Theme.OnGraphite.WithAlpha(0.14f), size.Ring);
        ring.SceneObject.At(new(0.5f, 0.5f), lift);
        var symbol = cell.Icon("Icon", icon, Theme.OnGraphite, 24);
        symbol.SceneObject.At(new(0.5f, 0.5f), lift);
        return (ring, symbol);
    }

    static void Caption(SceneObject cell, string token, string text, PanelMetrics size)
    {
        var caption = cell.Label("Caption", text, Theme.Caption(11), Theme.OnGraphite.WithAlpha(0.72f), HorizontalAlignment.Center);
        caption.SceneObject.AtBottom(16, new Insets(2, 2, 0, 4));
        caption.SceneObject.Add(new I18N_EngineText { token = token });
    }

    static void Rule(SceneObject panel) => panel.Panel("Rule", Theme.OnGraphite.WithAlpha(0.12f)).Preferred(-1, 1);

    /// <summary>
    /// One swatch per finish in a graphite pill; the finish shown has an ember ring and cannot be tapped. On a phone the
    /// pill spans the width between insets that shrink for many finishes, and on its side it keeps off the header's corner;
    /// on a tablet it stands under the panel.
    /// </summary>
    static void FinishBar(SceneObject layout, PanelMetrics size)
    {
        var bar = layout.Node("FinishBar").AtBottom(FinishBarHeight, new Insets(0, 0, 0, size.FinishBottom));
        var track = size == tablet ? bar : bar.Node("Track").Fill();
        var row = track.Panel("Row", Theme.Graphite, 28);
        row.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        row.Add(new HorizontalLayoutGroup { Spacing = 4, Padding = new Insets(6), ChildAlignment = TextAnchor.MiddleCenter });

        MarvikMaterialChangeUI swapper;
        if (size == tablet)
        {
            row.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
            row.Stretch(new(1, 0), new(1, 1), default, 0);
            row.RectTransform.Pivot = new(1, 0.5f);
            swapper = bar.Add(new MarvikMaterialChangeUITablet
            {
                anchoredPositionXOffset = -size.Margin,
                anchoredPositionXOffsetBig = -size.Margin,
                layoutGroupParentRect = row.RectTransform,
            });
        }
        else
        {
            row.Fill();
            swapper = bar.Add(new MarvikMaterialChangeUIPhone
            {
                // Clear of the screenshot button at the lower left in AR.
                left = 80,
                right = 80,
                leftBig = 12,
                rightBig = 12,
                layoutGroupParentRect = row.RectTransform,
            });
            track.Add(new TurnedBarClearance
            {
                row = row.RectTransform,
                clearance = Header.PhoneButtonsBottom + 2 * Theme.Unit,
                margin = size.Margin,
            });
        }

        swapper.chosenName = FinishName(row);
        swapper.materialSwapUIButtonTemplate = Swatch();
        swapper.layoutGroupParent = row.Transform;
        bar.Add(new MaterialSwapperUIView { materialSwapperUI = swapper });
    }

    /// <summary>
    /// The chosen finish's name on a line just above the pill, as wide as the pill and turning with it. It stands on the
    /// room, off the pill, so it fades while the stove, pinched close or panned, stands behind it.
    /// </summary>
    static ChosenFinishName FinishName(SceneObject row)
    {
        const float Height = 14;
        var label = row.Label("FinishName", "", Theme.Caption(11), Theme.Ink, HorizontalAlignment.Center);
        var rect = label.SceneObject.Ignored().RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new(0, 1), new(1, 1));
        rect.SetOffsets(new(0, 1), new(0, 1 + Height));
        GivesWayToTheStove.ForText(label.SceneObject);
        return row.Add(new ChosenFinishName { label = label });
    }

    /// <summary>A round swatch in the finish's colour, in a ring that shows hover, press and, in ember, the chosen finish.</summary>
    internal static SceneObject Swatch()
    {
        const float Side = 44, Dot = 32;
        var swatch = SceneObject.Template("Finish", ui: true).Preferred(Side, Side);
        swatch.RectTransform.SizeDelta = new(Side, Side);
        var ring = swatch.Panel("Ring", Theme.Paper.WithAlpha(0), Side / 2).Fill();
        ring.Get<Image>().RaycastTarget = true;
        var dot = swatch.Panel("Dot", Color.White, Dot / 2).Size(Dot, Dot);
        dot.Get<Image>().RaycastTarget = false;
        var button = swatch.Add<Button>();
        swatch.Add(new SwatchLook { Button = button, Ring = ring.Get<Image>() });
        swatch.Add(new MaterialSwapUIButton { button = button, iconToColor = dot.Get<Image>() });
        return swatch;
    }

    /// <summary>
    /// In landscape the phone's panel lies along the long edge, its icons upright; in the room it stands beside the stove
    /// instead, in cells as low as a touch allows.
    /// </summary>
    static void Turning(SceneObject layout, SceneObject? room)
    {
        var icons = layout.FindAllInChildren<Label>(includeInactive: true).Where(label => label.SceneObject.Name == "Icon");
        var helper = layout.Add(new RotatePanelHelper
        {
            panel = layout.RectTransform,
            rotatingIcons = [.. icons.Select(icon => icon.RectTransform)],
        });
        layout.Add(new StoveConfigPhoneRotation { panelRotator = helper });
        foreach (var clearance in layout.FindAllInChildren<TurnedBarClearance>(includeInactive: true))
            clearance.rotator = helper;

        if (room is null || layout.FindChild("Panel") is not { } panel)
            return;

        panel.Add(new UprightBesideTheStove
        {
            rotator = helper,
            room = room,
            margin = phone.Margin,
            cells = [.. panel.Transform.Children.Select(cell => cell.SceneObject.Find<LayoutElement>()).OfType<LayoutElement>()
                .Where(cell => cell.SceneObject.Find<Button>() is not null)],
            lowCell = LowCell,
        });
    }

    /// <summary>The measurements drawing on its own, full screen over the room, with a close button.</summary>
    static SlideShowElementSettingsAsset MeasurementsShow() => new()
    {
        Name = "Measurements",
        template = SlideShowTemplate(),
        usePreLoadedSpritesInstead = true,
        dragAllowed = false,
        enableAutoChange = false,
    };

    static SceneObject SlideShowTemplate()
    {
        // The drawings' own shape (7 : 5), so that the card frames them evenly.
        var picture = new Vector2(728, 520);
        var root = SceneObject.Template("MeasurementsShow", ui: true);
        var view = root.Add<SlideShowElementView>();
        view.canvas = root.Add(new Canvas { SortingOrder = 20 });
        root.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        root.Add<GraphicRaycaster>();
        var ui = root.Panel("Ui", Theme.Paper).Fill();
        view.uiParent = ui.Transform;
        var safe = ui.Node("SafeArea").Fill();
        safe.Add<SafeAreaFitter>();
        var frame = safe.Card("Frame").Size(picture.X + 32, picture.Y + 32);
        // Clear of the close button in the corner: below it on a narrow screen, beside it on a low one.
        var clear = Header.RowReach + new Vector2(Theme.Unit);
        frame.Add(new FitTurned { margin = new(Theme.Unit, clear.Y), orMargin = new(clear.X, Theme.Unit) });
        var window = frame.Node("Window").Size(picture.X, picture.Y);
        window.Add<RectMask>();
        var zoomed = window.Node("Zoomed").Fill();
        view.parentRectTransform = zoomed.Node("Strip").Size(picture.X, picture.Y).RectTransform;
        var swipe = frame.Panel("SwipeArea", Theme.Ink.WithAlpha(0)).Size(picture.X, picture.Y);
        swipe.Get<Image>().RaycastTarget = true;
        swipe.Add(new PinchZoom { content = zoomed.RectTransform });
        view.swipeArea = swipe.RectTransform;
        view.imageTemplate = PictureTemplate(picture);
        view.closeButton = safe.IconButton("Close", Icons.Close, Looks.Secondary);
        // In the corner across from the back button, as far from it.
        Header.InTopCorner(view.closeButton.SceneObject, side: 1);
        return root;
    }

    static SceneObject PictureTemplate(Vector2 size)
    {
        var picture = SceneObject.Template("Picture", ui: true).Size(size.X, size.Y);
        var image = picture.Node("Frame").Size(size.X, size.Y).Node("Image");
        image.Add(new AspectRatioFitter { Mode = AspectMode.FitInParent });
        image.Add(new Image { RaycastTarget = false });
        return picture;
    }

    /// <param name="Cell">One toggle's size; 44 units or more each way.</param>
    /// <param name="FinishBottom">How far the finish bar stands above the lower edge, clear of the dock.</param>
    /// <param name="Lift">How far the icons stand above the cells' middles, over their names.</param>
    /// <param name="Ring">The size of the faint ring round each icon.</param>
    /// <param name="Raise">How far the panel stands above the screen's middle, clear of the finish bar below it.</param>
    sealed record PanelMetrics(Vector2 Cell, float Margin, float FinishBottom, float Lift, float Ring, float Raise);
}
