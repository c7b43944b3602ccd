using Zelvo.ARPlaneTracking;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.sdkManager;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The user interface on the camera image while the floor is searched and the stove placed: the stove hovers over a ring
/// where the screen's aim meets the floor, falls onto it at a tap and stands on its shadow; then a tap on it starts edit
/// mode (move, turn, resize) over an ember ring. A reset button starts over. No full-screen raycast target lies here: taps
/// on the camera image reach the placement and the edit mode as global listeners.
/// </summary>
public static class PlaneTrackingUIScene
{
    public const string Name = "04_PlaneTrackingUI";

    // Settings assets have identity, and each world has its own.
    static readonly PerWorld<SceneElementSettingsAsset> element = new(() => new() { Name = "PlaneTrackingUISceneElement", sceneName = Name });

    /// <summary>The settings of the scene element that loads this scene: it belongs in the plane-tracking state's enter and exit list.</summary>
    public static SceneElementSettingsAsset Element => element.Value;

    const float PreviewRing = 0.9f, EditRing = 1.1f, HintWidth = 360;
    const float PhoneChipWidth = 232, PhoneChipHeight = 64, PhoneCardWidth = 308;

    static bool IsPhone => UIPhoneTabletDiscriminator.Instance?.IsPhone == true;

    /// <summary>
    /// How far below the top the reset button starts: on a tablet in the header's row, which AR leaves empty, clear of the
    /// panel that stands at the side's middle.
    /// </summary>
    static float ResetTop => IsPhone ? 120 + 2 * Theme.Unit : 6 * Theme.Unit;

    /// <summary>
    /// Where hints, the chip and the "Done" button stand on a tablet: above the finish bar's line, which an upright tablet's
    /// long hints would otherwise reach. A phone places them for each way up.
    /// </summary>
    static float HintBottom => StovePanel.TabletFinishBarTop + 2 * Theme.Unit;

    /// <summary>
    /// On a phone on its side the stove stands right of the middle, where the configurator's row leaves it room up to the
    /// top: the hints, the chip, "Done" and the gestures card keep to the left of it, right of the screenshot button in the
    /// safe area's lower corner.
    /// </summary>
    const float PhoneOnItsSideLeft = 92;

    /// <summary>Where the hints and the chip stand on a phone on its side: their left edges on that line, level with the screen's middle.</summary>
    static readonly (Vector2 Anchor, Vector2 Offset) PhoneOnItsSideHint = (new(0, 0.5f), new(PhoneOnItsSideLeft, Theme.Unit));

    /// <summary>
    /// On a phone on its side "Done" stands beside the screenshot button, left of the dock, its top level with the dock's,
    /// so that the gestures card above it clears the dock and stays under the panel's row.
    /// </summary>
    static readonly (Vector2 Anchor, Vector2 Offset) PhoneOnItsSideDone = (Vector2.Zero, new(PhoneOnItsSideLeft, Dock.Reach - Theme.TouchTarget));

    /// <summary>Upright, a phone's chip stands left of the stove's panel along the right edge, above the screenshot button.</summary>
    static (Vector2 Anchor, Vector2 Offset) PhoneUprightChip => (new(0.5f, 0), new(-(StovePanel.PhonePanelReach + Theme.Unit) / 2, PhoneUprightHintBottom + 2 * Theme.Unit));

    /// <summary>On a tablet on its side "Done" stands to the right of the gestures card, the two centred in a row a little above the dock.</summary>
    const float TabletOnItsSideDoneShift = (HintWidth + 2 * Theme.Unit) / 2;

    static float TabletOnItsSideDoneBottom => Dock.Reach + 2 * Theme.Unit + (GesturesHeight - Theme.TouchTarget) / 2;

    /// <summary>Upright, a phone's finish bar spans the screen above the dock: what stands on the hints' line goes above it.</summary>
    static float PhoneUprightHintBottom => StovePanel.PhoneFinishBarTop + 2 * Theme.Unit;

    /// <summary>An upright phone is narrower than a hint: the card keeps a margin to either edge.</summary>
    static float HintCardWidth => IsPhone ? PhoneCardWidth : HintWidth;

    /// <summary>On a phone the stove's panel stands along the right edge: the gestures card is narrower and moved left, clear of it.</summary>
    static float GesturesWidth => IsPhone ? 232 : HintWidth;

    static float GesturesShift => IsPhone ? -38 : 0;

    static float GesturesTextHeight => IsPhone ? 52 : GesturesText;
    const float GestureIcons = 36, GesturesText = 34, GesturesHeight = 12 + GestureIcons + 8 + GesturesText + 10;

    public static void Build(Scene scene)
    {
        var root = scene.Add("PlaneTrackingUI");
        root.Add<UIPlaneTrackingContextView>();
        root.Child("Routing").Add<AROnPlacedUIRoutingView>();
        root.Child("EditModeBridge").Add<ArEditModeBridgeView>();
        root.Child("EditMode").Add<ObjectManipulationView>();

        var canvas = OverlayCanvas(root);
        BuildPreviewPlacement(root, canvas);
        BuildTapToPlace(root, canvas);
        BuildReset(root, canvas);
        BuildEditMode(root, canvas);
        BuildNote(canvas);
    }

    /// <summary>The hint note while the floor is searched, within the safe area and under no finger.</summary>
    static void BuildNote(SceneObject canvas)
    {
        var safeArea = canvas.Node("NoteArea").Fill();
        safeArea.Add<SafeAreaFitter>();
        ARHints.Build(safeArea);
    }

    static void BuildPreviewPlacement(SceneObject root, SceneObject canvas)
    {
        var placement = root.Child("PreviewPlacement");
        root.Child("ConfiguratorAside").Add(new ConfiguratorAside { margin = StovePanel.PhoneMargin });
        placement.Add(new PreviewModeDefaultView
        {
            uiPreviewParent = FloorRing(root, "PreviewRing", PreviewRing, Theme.Paper).Get<CanvasGroup>(),
            showObjectDuringPreview = true,
            useObjectYRotationOffset = true,
            showShadowDuringPreview = false,
            hoverDuringPreview = true,
            hoverDistance = 0.04f,
            hoverDuration = 0.9f,
            objectOffsetDuringPreview = 0.06f,
            animateObjectAfterPreview = true,
            billboardDuringPreview = true,
            activateNotification = true,
            notificationCanvasGroup = Hint(canvas, "PlaceHint", Icons.Tap, "ARPlaceHint").Add(new CanvasGroup { Alpha = 0 }),
        });
        var place = placement.Add(new PlaceArModelWithUiPreviewOnClickView());
        // The stove stands where the aim meets the floor: on a phone on its side right of the middle, where the configurator's
        // row leaves room up to the screen's top; upright, left of the panel along the right edge and a little farther off,
        // so that the finish bar and the cards below keep clear of it.
        placement.Add(new PreviewAim
        {
            placement = place,
            tabletOnItsSide = new(0.5f, 0.4f),
            tabletUpright = new(0.5f, 0.5f),
            phoneOnItsSide = new(0.63f, 0.5f),
            phoneUpright = new(0.43f, 0.55f),
        });
    }

    static void BuildTapToPlace(SceneObject root, SceneObject canvas)
    {
        var notice = canvas.Node("TapToPlaceNotice").Fill();
        root.Child("TapToPlace").Add(new ArPlaneTrackingPlaceOnTapView
        {
            tapToPlaceNotice = notice,
            textTapToPlaceGO = Hint(notice, "TapText", Icons.Tap, "ARTapToPlace"),
            textoAdd3DModelAfterPlacedGO = Hint(notice, "AddModelText", Icons.Plus, "ARAdd3DModel"),
        });
    }

    static void BuildReset(SceneObject root, SceneObject canvas)
    {
        var reset = canvas.IconButton("ResetButton", Icons.Reset, Looks.Secondary);
        reset.SceneObject.At(new(1, 1), new(-3 * Theme.Unit, -ResetTop));
        reset.SceneObject.FindInChildren<Image>(includeInactive: true)!.Shadow = new SoftShadow(Theme.Shadow, 12, new Vector2(0, -3));
        root.Child("Reset").Add(new ResetARPlaneTrackingButtonView { resetArPlaneTrackingButton = reset });
    }

    /// <summary>
    /// The stove waits for a tap on it or anywhere; the hint chip switches edit mode on as well. While editing, the gestures
    /// are named above a "Done" button, and an ember ring marks the stove's foot.
    /// </summary>
    static void BuildEditMode(SceneObject root, SceneObject canvas)
    {
        var start = Chip(canvas, "EditHint", Icons.Tap, "AREditHint");
        var done = canvas.TextButton("EditDone", "AREditDone", Looks.Primary, Icons.Check).Fit();
        done.SceneObject.At(new(0.5f, 0), new(0, HintBottom));
        if (IsPhone)
            done.SceneObject.Add(new OrientedPlacement { upright = (new(0.5f, 0), new(0, PhoneUprightHintBottom)), onItsSide = PhoneOnItsSideDone });
        else
            done.SceneObject.Add(new OrientedPlacement { upright = (new(0.5f, 0), new(0, HintBottom)), onItsSide = (new(0.5f, 0), new(TabletOnItsSideDoneShift, TabletOnItsSideDoneBottom)) });
        done.SceneObject.FindChild("Text")!.Add(new I18N_RichText { token = "AREditDone" });
        Gestures(done.SceneObject);
        start.SceneObject.SetActive(false);
        done.SceneObject.SetActive(false);

        root.Child("EditModeActivation").Add(new UIActivateEditModeView
        {
            useButtonsToActivateEditMode = true,
            startEditModeButton = start,
            stopEditModeButton = done,
        });

        var marker = FloorRing(root, "EditRing", EditRing, Theme.Ember);
        marker.SetActive(false);
        root.Child("GroundMarker").Add(new UIEditModeView
        {
            enableEditModeFadeIn = marker.Add(new CanvasGroupFading { canvasGroup = marker.Get<CanvasGroup>() }),
            applyRotationToEditModeGroundMarker = true,
        });
    }

    /// <summary>A card above the "Done" button that names the three gestures; it takes no touches.</summary>
    static void Gestures(SceneObject done)
    {
        // Anchored to the button's top but standing on it, so that it never covers the button it names.
        // The button tints what lies below it in its own content colour; the card keeps the ink of a card.
        var card = done.Card("Gestures").At(new(0.5f, 1), new(GesturesShift, 2 * Theme.Unit));
        card.Add<OwnColours>();
        card.RectTransform.Pivot = new(0.5f, 0);
        card.Get<Image>().RaycastTarget = false;
        card.Size(GesturesWidth, GesturesHeight - GesturesText + GesturesTextHeight).Ignored();
        // The customer walks up to the stove being edited, which then grows behind the card.
        GivesWayToTheStove.ForCard(card);
        var row = card.Node("Row").AtTop(GestureIcons, new Insets(16, 16, 12, 0)).Row(0, TextAnchor.MiddleCenter);
        foreach (var (name, icon) in new[] { ("Move", Icons.Move), ("Turn", Icons.Turn), ("Scale", Icons.Scale) })
            row.Node(name).Even().Icon("Icon", icon, Theme.Ink, 28);

        // Two lines (three on a phone), for the longer of the languages.
        var text = card.Translated("Text", "AREditActiveHint", Theme.Caption(), Theme.Muted);
        text.Alignment = HorizontalAlignment.Center;
        text.SceneObject.AtBottom(GesturesTextHeight, new Insets(16, 16, 0, 10));
        if (!IsPhone)
        {
            // On its side a tablet's stove stands at the screen's middle, down to about a third of its height: the card stands
            // beside "Done", the two in a row just above the dock.
            card.Add(new OnItsSidePlacements
            {
                onATablet = true,
                onItsSide = [(card.RectTransform, new(0, 0.5f), new(0, 0.5f), new(1, 0.5f), new(-2 * Theme.Unit - GesturesWidth, -GesturesHeight / 2), new(-2 * Theme.Unit, GesturesHeight / 2))],
            });
            return;
        }

        // On its side a phone's card stands left of the stove, on "Done"'s left edge, wide enough for two lines of text.
        var textPivot = text.RectTransform.Pivot;
        card.Add(new OnItsSidePlacements
        {
            onItsSide =
            [
                (card.RectTransform, new(0, 1), new(0, 1), new(0, 0), new(0, 2 * Theme.Unit), new(PhoneCardWidth, 2 * Theme.Unit + GesturesHeight)),
                (text.RectTransform, new(0, 0), new(1, 0), textPivot, new(16, 10), new(-16, 10 + GesturesText)),
            ],
        });
    }

    /// <summary>The overlay canvas, below the scene's one root; it scales with the display's density as every overlay does.</summary>
    static SceneObject OverlayCanvas(SceneObject root)
    {
        Icons.Register();
        var canvas = root.Child("Canvas", ui: true);
        canvas.Add(new Canvas { SortingOrder = 5 });
        canvas.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        canvas.Add<GraphicRaycaster>();
        return canvas;
    }

    static Button Chip(SceneObject canvas, string name, char icon, string token)
    {
        var chip = GivingWay(canvas, name).TextButton(name, token, Looks.Secondary, icon);
        if (IsPhone)
            Narrow(chip);
        else
            chip.Fit();

        chip.SceneObject.At(new(0.5f, 0), new(0, HintBottom));
        if (IsPhone)
            chip.SceneObject.Add(new OrientedPlacement { upright = PhoneUprightChip, onItsSide = PhoneOnItsSideHint });

        chip.SceneObject.FindChild("Text")!.Add(new I18N_RichText { token = token });
        chip.SceneObject.FindInChildren<Image>(includeInactive: true)!.Shadow = new SoftShadow(Theme.Shadow, 16, new Vector2(0, -4));
        return chip;
    }

    /// <summary>On a phone a chip keeps within the screen and breaks its line in two, centred.</summary>
    static void Narrow(Button chip)
    {
        chip.RectTransform.SizeDelta = new(PhoneChipWidth, PhoneChipHeight);
        chip.SceneObject.Preferred(PhoneChipWidth, PhoneChipHeight);
        var text = chip.SceneObject.FindChild("Text")!;
        var label = text.Get<Label>();
        (label.Style, label.Alignment, label.Wrap) = (Theme.Emphasis(13), HorizontalAlignment.Center, true);
        text.Preferred(PhoneChipWidth - 2 * 20 - 20 - 8, PhoneChipHeight - 16);
    }

    /// <summary>A calm card above the dock with an icon and one translated line.</summary>
    static SceneObject Hint(SceneObject parent, string name, char icon, string token)
    {
        var card = GivingWay(parent, name).Card(name).At(new(0.5f, 0), new(0, HintBottom)).Size(HintCardWidth, 2 * Theme.TouchTarget - Theme.Unit);
        if (IsPhone)
            card.Add(new OrientedPlacement { upright = (new(0.5f, 0), new(0, PhoneUprightHintBottom)), onItsSide = PhoneOnItsSideHint });
        card.Get<Image>().RaycastTarget = false;
        var row = card.Node("Row").Fill().Row(12, TextAnchor.MiddleLeft, new Insets(20, 20, 12, 12));
        row.Icon("Icon", icon, Theme.Ember, 24);
        row.Label("Text", token, Theme.Body(), Theme.Ink).SceneObject.Flexible().Add(new I18N_RichText { token = token });
        row.FindChild("Text")!.Get<Label>().Wrap = true;
        return card;
    }

    /// <summary>A holder over the whole of <paramref name="parent"/> for the card of that name, which it fades out while the stove stands behind the card.</summary>
    static SceneObject GivingWay(SceneObject parent, string name)
    {
        var holder = parent.Node(name + "Holder").Fill();
        holder.Add(new GivesWayToTheStove { group = holder.Add(new CanvasGroup()) });
        return holder;
    }

    /// <summary>A ring lying on the floor, in world space: the object carries the canvas group, its child the flat canvas.</summary>
    static SceneObject FloorRing(SceneObject root, string name, float diameter, Color color)
    {
        const float UnitsPerMetre = 1000;
        var holder = root.Child(name);
        holder.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        var flat = holder.Child("Canvas", ui: true);
        flat.Add(new Canvas { RenderMode = RenderMode.WorldSpace });
        flat.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        flat.Transform.LocalScale = new Vector3(1 / UnitsPerMetre);
        flat.Transform.LocalPosition = new(0, 0.003f, 0);
        flat.RectTransform.SizeDelta = new(diameter * UnitsPerMetre, diameter * UnitsPerMetre);
        flat.Icon("Ring", Icons.Ring, color, diameter * UnitsPerMetre).SceneObject.Fill();
        holder.SetActive(false);
        return holder;
    }
}
