/*
 * Puts the whole viewer together in one pass, before any stove is loaded. Build makes the light,
 * the floor, the orbit camera and the canvas, while the private helpers make the controls and hand
 * back the references that have to be wired together. The stove panel's and the finishes'
 * controllers need the model changer, so they are created here but held back from the scene. The
 * loader's callback then gives them the changer, adds them to the group and starts the entrance
 * last. Some object names are looked up again after building, so renaming one means changing its
 * lookup too.
 */
using Zelvo.ModelChanger;
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.Positioning;
using Zelvo.ProductVariants;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// "ModelViewer": the six stoves one at a time through the model changer, with the stove panel (fire, pipe, plates), the
/// finishes, and dragging a stove's parts. The controls enter as the client's menu does: the group grows to fill the
/// screen, then the changer's bar rises and the panel glides in.
/// </summary>
public static class ModelViewerScene
{
    public const string Name = "ModelViewer";

    static readonly Vector3 pivotPosition = new(0, 0.62f, 0);

    /// <summary>The sliders' carriers end where the entrance puts them; their contents sit this far from that.</summary>
    static readonly Vector2 barLift = new(0, MarvikMenuSlidingAnimation.HomeSliderEnd.Y - 24);

    /// <summary>
    /// The carrier's end cancels out: ButtonSliderEnd + panelShift = (-24, -112). The panel's top
    /// right corner, its pivot, therefore comes to rest 24 units in from the group's right edge and
    /// 112 below its top, whatever end the animation defines.
    /// </summary>
    static readonly Vector2 panelShift = new(-MarvikMenuSlidingAnimation.ButtonSliderEnd.X - 24, -MarvikMenuSlidingAnimation.ButtonSliderEnd.Y - 112);

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);
        scene.Add("Context").Add<StoveSampleContextView>();

        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        sun.Add(new Light { Intensity = 1.1f });
        StoveScene.Floor(scene);
        var (camera, orbit) = Orbit(scene);

        var canvas = scene.Overlay(Name);
        // Both anchors lie at the centre with no size, so the group starts as a point from which
        // the entrance can grow it. Everything placed under it is anchored to its edges and moves
        // along.
        var group = canvas.Node("AllObjects").Stretch(new(0.5f, 0.5f), new(0.5f, 0.5f), default, 0);
        // Left empty here because PartDragRig writes the hint on each update once the changer is
        // running.
        var title = group.Label("Hint", "", Theme.Body(), Theme.Muted);
        title.SceneObject.AtTop(48, new Insets(32, 32, 16, 0));
        var loading = canvas.Label("Loading", "Loading the stoves …", Theme.Heading(), Theme.Muted, HorizontalAlignment.Center);
        loading.SceneObject.Fill();

        var (bar, prev, next, label) = ChangerBar(group);
        var (panelCarrier, ofen, adjust) = Panel(group);
        // This has to follow Panel, since the texts are collected once, by name, from the rows
        // that exist by now. The look's controller stays null until the loader's callback sets it,
        // and its late update does nothing before that.
        var look = panelCarrier.Add(new ModelViewerPanelLook
        {
            panel = panelCarrier.FindChild("Panel")!.RectTransform,
            texts = [.. panelCarrier.Branch(includeInactive: true).Where(each => each.Name is "Text" or "Caption")],
        });
        var finishes = FinishBar(group);

        var animation = canvas.Add(new MarvikMenuSlidingAnimation
        {
            AllObjects = group.RectTransform,
            HomeSlider = bar.RectTransform,
            ButtonSlider = panelCarrier.RectTransform,
            durationLength = 0.6f,
            easeLength = Ease.OutCubic,
        });

        var dragging = scene.Add("PartDrag").Add(new zelvoPositioningController { TransformIndicator = title.SceneObject.Add<Animator>() });
        scene.Add("ModelChanger").Add(new ModelViewerLoader
        {
            defaultCamera = camera,
            nextModelButton = next,
            prevModelButton = prev,
            labelName = label,
            ready = changer =>
            {
                // From here on the order matters. Each controller gets its changer before it is
                // added, so the reference is there when its start code runs; PartDragRig, for one,
                // subscribes to the changer only in OnStart. The entrance comes last, when the
                // controls are in place. The bar's parent is the "AllObjects" group.
                loading.SceneObject.SetActive(false);
                ofen.model3DChanger = changer;
                bar.Parent!.Add(ofen);
                look.controller = ofen;
                finishes.model3DChanger = changer;
                bar.Parent!.Add(finishes);
                bar.Parent!.Add(new StoveFraming { orbit = orbit, model3DChanger = changer });
                bar.Parent!.Add(new PartDragRig { controller = dragging, model3DChanger = changer, orbit = orbit, toggleButton = adjust, hint = title });
                animation.AnimationSlidingEffect(null);
            },
        });
    }

    /// <summary>Previous, the stove's name and next in a graphite pill at the bottom centre.</summary>
    static (SceneObject Carrier, Button Prev, Button Next, Label Name) ChangerBar(SceneObject group)
    {
        // The carrier has no size and serves only as the point that the entrance moves; the
        // visible pill hangs from it at a fixed offset.
        var carrier = group.Node("HomeSlider").At(new(0.5f, 0)).Size(0, 0);
        var pill = carrier.Panel("Bar", Theme.Graphite, 28).Size(328, 56);
        // With the carrier at its end this gives HomeSliderEnd.Y + 28 - (HomeSliderEnd.Y - 24) =
        // 52 above the bottom edge. The 28 is half the pill's height of 56, the 24 the margin
        // beneath it.
        pill.RectTransform.AnchoredPosition = new(0, 28 - barLift.Y);
        pill.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        pill.Row(8, TextAnchor.MiddleCenter, new Insets(4, 4, 4, 4));
        var prev = pill.IconButton("Prev", Icons.ChevronLeft, Looks.OnGraphite);
        var name = pill.Label("Name", "", Theme.Heading(), Theme.OnGraphite, HorizontalAlignment.Center);
        name.SceneObject.Preferred(200, 48);
        var next = pill.IconButton("Next", Icons.ChevronRight, Looks.OnGraphite);
        return (carrier, prev, next, name);
    }

    /// <summary>The stove panel at the right: fire, pipe, the plate shapes and the part adjustment, each a labelled button.</summary>
    static (SceneObject Carrier, OfenUIController Controller, Button Adjust) Panel(SceneObject group)
    {
        var carrier = group.Node("ButtonSlider").At(new(1, 1)).Size(0, 0);
        var panel = carrier.Panel("Panel", Theme.Graphite, Theme.CardRadius);
        panel.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        panel.RectTransform.Pivot = new(1, 1);
        // Only the width is fixed. The height of 0 is replaced by the ContentSizeFitter from the
        // column's rows, and the top right pivot makes the panel grow downwards.
        panel.RectTransform.SizeDelta = new(208, 0);
        panel.RectTransform.AnchoredPosition = panelShift;
        panel.Column(8, TextAnchor.UpperCenter, new Insets(12));
        panel.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        Caption(panel, "Stove");
        var fire = Choice(panel, "Fire", "Fire Off", Icons.Flame);
        var pipe = Choice(panel, "Pipe", "Pipe On", Icons.Pipe);
        Caption(panel, "Floor plate");
        var noPlate = Choice(panel, "NoPlate", "No plate", Icons.Close);
        var square = Choice(panel, "Rechteck", "Square", Icons.PlateRectangle);
        var drop = Choice(panel, "Tropfen", "Drop", Icons.PlateDrop);
        var arch = Choice(panel, "Rundbogen", "Arch", Icons.PlateArch);
        Caption(panel, "Parts");
        var adjust = Choice(panel, "Adjust", PartDragRig.AdjustText, Icons.Move);

        // Returned without being added to an object, because its changer does not exist yet; Build
        // adds it in the loader's callback.
        var controller = new OfenUIController
        {
            fireOnOffButton = fire,
            pipeOnOffButton = pipe,
            noFuSchuButton = noPlate,
            rechteckFuSchuButton = square,
            tropfenFuSchuButton = drop,
            rundbogenFuSchuButton = arch,
        };
        return (carrier, controller, adjust);
    }

    /// <summary>A full-width button with its icon and text from the left.</summary>
    static Button Choice(SceneObject panel, string name, string text, char icon)
    {
        var row = panel.Node(name).Row(12, TextAnchor.MiddleLeft, new Insets(12, 12, 0, 0)).Preferred(-1, Theme.TouchTarget);
        // The plate is taken out of the row's layout so that it can fill the whole row behind the
        // icon and the text instead of taking a place beside them.
        var plate = row.Panel("Plate", Looks.OnGraphite.Plate.Normal, Theme.ControlRadius).Fill().Ignored();
        // The plate catches the pointer for the whole row, so a tap beside the icon or the text
        // counts too.
        plate.Get<Image>().RaycastTarget = true;
        // ModelViewerPanelLook finds this child by the name "Icon" to recolour it, and Build finds
        // "Text" below to hide it on a phone.
        row.Icon("Icon", icon, Looks.OnGraphite.Content, 20).SceneObject.Preferred(20, 20);
        row.Label("Text", text, Theme.Emphasis(), Looks.OnGraphite.Content).SceneObject.Preferred(-1, 24).Flexible();
        // The button sits on the row, not on the plate, because the icon is looked up as a child
        // of the button's object.
        return row.Add(new Button { TargetGraphic = plate.Get<Image>(), Colors = Looks.OnGraphite.Plate });
    }

    static void Caption(SceneObject panel, string text) =>
        panel.Label("Caption", text, Theme.Caption(), Theme.OnGraphite.WithAlpha(0.64f)).SceneObject.Preferred(-1, 20);

    /// <summary>One swatch per finish in a graphite pill above the changer's bar.</summary>
    static SimpleMaterialSwapperUIController FinishBar(SceneObject group)
    {
        var row = group.Panel("FinishBar", Theme.Graphite, 28).At(new(0.5f, 0), new(0, 112));
        // The height is fixed at 56, while the width follows from the swatches through the
        // ContentSizeFitter, so the pill fits any number of finishes.
        row.RectTransform.SizeDelta = new(0, 56);
        row.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        row.Add(new HorizontalLayoutGroup { Spacing = 4, Padding = new Insets(6), ChildAlignment = TextAnchor.MiddleCenter });
        row.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var bar = row.Add(new MaterialChangeUIDefault { materialSwapUIButtonTemplate = StovePanel.Swatch(), layoutGroupParent = row.Transform });
        return new SimpleMaterialSwapperUIController { materialSwapperUI = bar };
    }

    /// <summary>
    /// Both are returned because they go different ways: the camera object becomes the changer's
    /// default camera, while the orbit goes to the framing and to the part drag, which switches it
    /// off during adjustment.
    /// </summary>
    static (SceneObject Camera, OrbitCamera Orbit) Orbit(Scene scene)
    {
        var pivot = scene.Add("Pivot");
        var camera = scene.Add("Camera");
        return (camera, StoveScene.SampleOrbit(pivot, camera, pivotPosition, 3.6f, pitch: 10, dolly: (1.6f, 6)));
    }
}
