using Marvik.Shell;
using Zelvo.AppHandler;
using Zelvo.AR;
using Zelvo.ARNote;
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.MarkerFound;
using Zelvo.RoutingModule.Api;
using Zelvo.sdkManager;
using Zelvo.sdkManager.Debug;
using Zelvo.StorageModule.Impl;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// "ImageTracking": walk the simulated room and point the camera at its pictures. The forest on the left wall is a single
/// marker that opens a slide show of the living-room gallery on the picture; the harbour and the dunes on the far wall are
/// one multi target with a card above them. Each reveal plays over its pictures first. Losing every picture shows the
/// hint again, unless extended tracking holds the content where it was.
/// </summary>
public static class ImageTrackingSample
{
    public const string Name = "ImageTracking";

    /// <summary>The two pictures of the far wall, which stand for one target.</summary>
    public const string FarWall = "FarWall";

    /// <summary>The multi-target file, relative to the streaming assets, without ".json".</summary>
    public const string MultiTargetsFile = "imagetargets/room";

    const float UnitsPerMetre = 1000;

    public static void Build(Scene scene)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var root = scene.Add(Name);
        root.Add(new SampleContextView
        {
            bindingLists = [ApplicationHandlerBindings.MapCoreBindings, CommonUtilityModuleBindings.MapCoreBindings, InternationalisationModuleBindings.MapCoreBindings,
                RoutingModuleBindings.MapCoreBindings, StorageModuleBindings.MapCoreBindings],
            launch = Launch,
        });

        var room = new SimulatedRoom();
        var start = root.Child("StartScreen");
        start.Add<SafeStateView>();
        start.Add<InitARStateView>();
        var arState = start.Add(new ARStateView
        {
            imageElementsDatabase = Database(room),
            multiImageTargetsFile = MultiTargetsFile,
            useMarkerFoundAnimation = true,
            markerFoundAnimationPerMarkerSettings =
            [
                new() { markerFoundAnimationTemplate = SinglePageReveal(Picture(room, "Forest").Size), markerIDs = ["Forest"] },
                new() { markerFoundAnimationTemplate = DoublePageReveal(room), markerIDs = [FarWall] },
            ],
            smoothing = 0.3f,
            createAnchorAfterThisManyFramesOfTracking = 20,
        });
        InitView(start);
        BlendingCurtain.Build(start.Child("Blending", ui: true));
        start.Add<VozStartScreenContextView>();

        Interface(scene, arState);
    }

    /// <summary>Once every view has registered: from the safe state through AR's start-up into image tracking.</summary>
    static void Launch(Context context)
    {
        var sequence = context.InjectionBinder.GetInstance<StartStateSequenceSignal>();
        context.ContextView.After(Wait.Seconds(0.2f), () => sequence.Dispatch([StateEnum.InitARState, StateEnum.ARState]));
    }

    /// <summary>Image tracking of the room's three pictures, with the managers that extended tracking needs; no planes shown.</summary>
    static void InitView(SceneObject start)
    {
        var view = ARFramework.Build(start);
        view.templateForPlaneVisualisation = null;
        view.templateForPointCloudVisualisation = null;
        view.arConfig = new()
        {
            arCameraConfig = new() { enableLightEstimation = false },
            usePlaneTracking = false,
            useImageTracking = true,
            imageTrackingConfig = new()
            {
                numSimultaneousTrackedImages = 3,
                useExtendedTracking = true,
                referenceImageLibrary = new ReferenceImageLibrary { ImageNames = ["Forest", "Harbour", "Dunes"] },
            },
        };
    }

    /// <summary>Which picture brings what: the forest its slide show, the far wall its card.</summary>
    public static TrackableElementsDatabaseSO Database(SimulatedRoom room)
    {
        var forest = Picture(room, "Forest");
        var slides = GallerySlideShow.OnMarker("ForestSlideShow", forest.Size);
        slides.imagePaths = [.. Enumerable.Range(1, 5).Select(index => new AssetPathVO($"galleries/living/{index:00}.jpg"))];
        var card = new TemplateElementSettingsAsset { Name = "FarWallCard", template = FarWallCard() };
        return new TrackableElementsDatabaseSO
        {
            TrackableElementsDatabase =
            [
                new() { trackableID = "Forest", trackableElements = [new() { abstractElementSO = slides }] },
                new() { trackableID = FarWall, trackableElements = [new() { abstractElementSO = card }] },
            ],
        };
    }

    static RoomPicture Picture(SimulatedRoom room, string name) => room.Pictures.Single(picture => picture.Name == name);

    /// <summary>A card above the far wall's two pictures, at the group's origin, naming the collection they show.</summary>
    static SceneObject FarWallCard()
    {
        var template = SceneObject.Template("FarWallCard");
        var canvas = MarkerCanvas(template, new(1.5f, 0.34f));
        var card = canvas.Card("Card").Fill();
        var row = card.Row(40, TextAnchor.MiddleLeft, new Insets(56, 56, 24, 24));
        row.Icon("Flame", Icons.Flame, Theme.Ember, 160);
        var texts = row.Node("Texts").Flexible(1, 1).Column(8, TextAnchor.MiddleLeft);
        texts.Translated("Title", "ImageTrackingFarWallTitle", Theme.Display(104), Theme.Ink, 124);
        texts.Translated("Text", "ImageTrackingFarWallText", Theme.Body(52), Theme.Muted, 64);
        return template;
    }

    static SceneObject SinglePageReveal(Vector2 metres)
    {
        var template = SceneObject.Template("ForestReveal");
        var (image, _) = Page(MarkerCanvas(template, metres), "Page");
        template.Add(new RoboticsMarkerFoundAnimationControllerSinglePage { imageToAnimate = image });
        return template;
    }

    /// <summary>Both far-wall pictures, placed round the group's origin as the multi-target file has them.</summary>
    static SceneObject DoublePageReveal(SimulatedRoom room)
    {
        var template = SceneObject.Template("FarWallReveal");
        var canvas = MarkerCanvas(template, new(2.4f, 1.0f));
        Image Place(string name)
        {
            var picture = Picture(room, name);
            var (image, page) = Page(canvas, name);
            var offset = (picture.Center - FarWallOrigin) * UnitsPerMetre;
            page.Size(picture.Size.X * UnitsPerMetre, picture.Size.Y * UnitsPerMetre).At(new(0.5f, 0.5f), new(offset.X, offset.Y));
            return image;
        }

        template.Add(new RoboticsMarkerFoundAnimationController { imageToAnimateLeft = Place("Harbour"), imageToAnimateRight = Place("Dunes") });
        return template;
    }

    /// <summary>Where the far wall's content sits: above and between its two pictures.</summary>
    public static readonly Vector3 FarWallOrigin = new(-0.28f, 2.22f, SimulatedRoom.Max.Y - 0.02f);

    /// <summary>The page's image holds the material that the animation drives; the reveal reads it.</summary>
    static (Image Image, SceneObject Page) Page(SceneObject canvas, string name)
    {
        var page = canvas.Node(name).Fill();
        var image = page.Add(new Image { Color = Theme.Ink.WithAlpha(0), RaycastTarget = false, Material = new Material(Shaders.Unlit) { Name = name } });
        page.Node("Reveal").Fill().Add(new PageReveal { Source = image, RaycastTarget = false, LineWidth = 10 });
        return (image, page);
    }

    /// <summary>A world-space canvas in millimetres over a picture, a little in front of it; the marker's pose stands it on the picture.</summary>
    static SceneObject MarkerCanvas(SceneObject holder, Vector2 metres)
    {
        var canvas = holder.Child("Canvas", ui: true);
        canvas.Add(new Canvas { RenderMode = RenderMode.WorldSpace });
        canvas.Transform.LocalScale = new Vector3(1 / UnitsPerMetre);
        canvas.Transform.LocalPosition = new(0, 0, -0.015f);
        canvas.RectTransform.SizeDelta = metres * UnitsPerMetre;
        return canvas;
    }

    /// <summary>The hint, the walking keys and the tracking switches over the camera's picture, in the image-tracking UI's context.</summary>
    static void Interface(Scene scene, ARStateView arState)
    {
        var root = scene.Overlay("ImageTrackingUI", sortingOrder: 5);
        root.Add<UIImageTrackingContextView>();
        root.Add<ImageTargetsAnchorManagerView>();
        var safeArea = root.Node("SafeArea").Fill();
        safeArea.Add<SafeAreaFitter>();
        Hint(safeArea);

        var panel = safeArea.Card("Panel").Size(320, 248).At(new(1, 0), new(-3 * Theme.Unit, 3 * Theme.Unit));
        var column = panel.Column(12, padding: new Insets(3 * Theme.Unit));
        column.Label("Title", "Image tracking", Theme.Heading(18), Theme.Ink).SceneObject.Preferred(-1, 24);
        var status = column.Label("Tracked", "", Theme.Body(14), Theme.Muted);
        status.SceneObject.Preferred(-1, 20);
        var extendedRow = column.Node("Extended").Preferred(-1, 32).Row(12);
        extendedRow.Label("Label", "Extended tracking", Theme.Body(15), Theme.Ink).SceneObject.Flexible().Preferred(-1, 32);
        var extended = extendedRow.Switch("Switch");
        var smoothing = column.Label("Smoothing", "", Theme.Body(14), Theme.Muted);
        smoothing.SceneObject.Preferred(-1, 20);
        var slider = column.Slider("SmoothingSlider", 0, 0.9f, arState.smoothing);
        column.Label("Keys", "W A S D walk · arrows or right-drag look", Theme.Caption(12), Theme.Muted).SceneObject.Preferred(-1, 16);
        panel.Add(new ImageTrackingSmoothingDebug { arStateView = arState, smoothingSlider = slider, smoothingLabel = smoothing });
        panel.Add(new ImageTrackingSampleView { trackedLabel = status, extendedTrackingSwitch = extended });
    }

    /// <summary>A calm card at the top while no picture is tracked; the note view fades it in and out.</summary>
    static void Hint(SceneObject safeArea)
    {
        var note = safeArea.Node("ARNote").Fill();
        var group = note.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        var holder = note.Node("Card").Size(560, 104).At(new(0.5f, 1), new(0, -(52 + 3 * Theme.Unit)));
        var card = holder.Card("Card").Fill();
        card.Get<Image>().RaycastTarget = false;
        var row = card.Row(3 * Theme.Unit, TextAnchor.MiddleLeft, new Insets(3 * Theme.Unit, 3 * Theme.Unit, Theme.Unit, Theme.Unit));
        row.Icon("Icon", Icons.Pictures, Theme.Ember, 48);
        var texts = row.Node("Texts").Flexible(1, 1).Column(Theme.Unit / 2, TextAnchor.MiddleLeft);
        texts.Translated("Title", "ARNoteImageTitle", Theme.Heading(18), Theme.Ink, 24);
        texts.Translated("Text", "ARNoteImageText", Theme.Body(15), Theme.Muted, 20);
        note.Add(new ARNoteView { landscapeARNote = holder, portraitARNote = holder, arNoteCanvasGroup = group, fadeIn = true, fadeOut = true, fadeDuration = 0.4f });
    }
}
