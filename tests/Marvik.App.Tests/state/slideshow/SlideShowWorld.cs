/*
 * Provides the setting for the slide-show tests: an element world with the extra bindings, touch
 * input, and a template built in code with the parts the view refers to. A test takes an asset
 * from Preloaded, passes it to Open or Show, acts through Test, calls Settle after a page change
 * and reads the result with Shown. Open stops after initialisation and leaves its outcome to the
 * caller, while Show insists on success and activates the element. Disposing the element world
 * ends everything below it.
 */
using Marvik.App.Tests.State.Elements;
using Marvik.Scenes;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.SlideShow;

/// <summary>
/// The state machine in the 3D room with touches, and a slide-show template on a screen canvas: strip, panels and swipe area
/// of one size with a centred pivot, arrows, circles and a close button above them.
/// </summary>
sealed class SlideShowWorld : IDisposable
{
    /// <summary>
    /// Has the same 1.6 ratio as the 64 by 40 pictures, so they fill their panels exactly. The drag
    /// distances in the paging tests are chosen against this width.
    /// </summary>
    public static readonly Vector2 PictureSize = new(640, 400);

    public SlideShowWorld()
    {
        // The extra bindings go in through the callback, so they are in the context before the
        // signal is fetched from it below.
        Elements = new ElementWorld(context =>
        {
            GoToPreviousPropertyBindings.MapCoreBindings(context);
            PropertyViewBindings.MapCoreBindings(context);
        });
        var events = new SceneObject("EventSystem");
        events.Add<EventSystem>();
        events.Add<StandardTouchInputModule>();
        // Subscribed before any element exists, so the count covers requests from the first
        // activation on.
        Voz.Get<ShowGoToPreviousButtonSignal>().AddListener(() => BackButtonRequests++);
        Test.Step();
    }

    public ElementWorld Elements { get; }
    public VozWorld Voz => Elements.Voz;
    public TestWorld Test => Voz.Test;
    public int BackButtonRequests { get; private set; }

    /// <summary>
    /// The textures are separate objects but look alike, so tests tell pictures apart by panel
    /// index and not by size.
    /// </summary>
    public static List<Texture> Pictures(int count) => [.. Enumerable.Range(0, count).Select(_ => new Texture(64, 40))];

    /// <summary>
    /// Each call builds a fresh asset and template, so a test may change both without touching
    /// another show.
    /// </summary>
    public static SlideShowElementSettingsAsset Preloaded(List<Texture> pictures) => new()
    {
        Name = "Gallery",
        template = Template(),
        usePreLoadedSpritesInstead = true,
        preLoadedSprites = pictures,
        useArrowButtons = true,
        useSlideShowPositionPanel = true,
        slideShowPositionPanelIsInteractible = true,
    };

    /// <summary>Makes the element and steps until its initialisation has ended.</summary>
    public (SlideShowElement Element, Promise Ready) Open(SlideShowElementSettingsAsset asset)
    {
        var element = Elements.Make<SlideShowElement>(asset);
        // The promise is returned whatever its state, which lets the failure tests inspect it.
        return (element, Elements.Init(element));
    }

    /// <summary>Opens and shows it, and steps until its pictures are in.</summary>
    public SlideShowElementView Show(SlideShowElementSettingsAsset asset)
    {
        var (element, ready) = Open(asset);
        // Fails here when initialisation went wrong, before the view, which might then be null, is
        // used.
        Assert.Equal(PromiseState.Resolved, ready.State);
        element.ActivateElement();
        Test.Step();
        return element.slideShowView!;
    }

    /// <summary>Lets a page change finish.</summary>
    public void Settle() => Test.Wait(0.6f);

    /// <summary>The one picture on, which must be the one lined up with the swipe area.</summary>
    public static int Shown(SlideShowElementView view)
    {
        // A panel is switched on and off through its parent, so it is the parent's flag that
        // counts.
        var on = view.panels.Where(panel => panel.SceneObject.Parent!.ActiveSelf).ToList();
        // None or two visible panels fail the test, which is why a page change must have settled
        // before this is called.
        var panel = Assert.Single(on);
        // Compares the left edges in world units, within 0.01, so a strip that stopped slightly
        // off is caught even if the right panel is on.
        Assert.Equal(view.swipeArea!.WorldCorners[0].X, panel.WorldCorners[0].X, 0.01f);
        return view.panels.IndexOf(panel);
    }

    public void Dispose() => Elements.Dispose();

    static SceneObject Template()
    {
        var root = SceneObject.Template("SlideShow", ui: true);
        var view = root.Add<SlideShowElementView>();
        var canvasObject = root.Node("Canvas");
        view.canvas = canvasObject.Add(new Canvas { SortingOrder = 5 });
        canvasObject.Add<GraphicRaycaster>();
        // Sits beside the canvas on purpose of the layout here: the view moves this node under
        // whichever canvas the state calls for.
        var ui = root.Node("Ui").Fill();
        view.uiParent = ui.Transform;
        view.parentRectTransform = ui.Node("Strip").Size(PictureSize.X, PictureSize.Y).RectTransform;
        view.imageTemplate = PictureTemplate();
        // Fully transparent, yet a raycast target, so it catches drags and taps without being
        // seen. It is created before the buttons, which therefore lie above it and receive their
        // own taps.
        var swipe = ui.Panel("SwipeArea", Theme.Ink.WithAlpha(0)).Size(PictureSize.X, PictureSize.Y);
        swipe.Get<Image>().RaycastTarget = true;
        view.swipeArea = swipe.RectTransform;
        // The swipe handler needs this reference back to the view to turn a gesture into a page
        // change.
        swipe.Add(new SwipeAreaSlideshow { gallerieSlideShowView = view });
        view.prevButton = ui.IconButton("Previous", Icons.ChevronLeft, Looks.Secondary);
        // The first vector anchors the button to the middle of the left edge, the second moves it
        // 16 units inwards; the next and close buttons use negative offsets from their right and
        // top edges.
        view.prevButton.SceneObject.At(new(0, 0.5f), new(16, 0));
        view.nextButton = ui.IconButton("Next", Icons.ChevronRight, Looks.Secondary);
        view.nextButton.SceneObject.At(new(1, 0.5f), new(-16, 0));
        view.closeButton = ui.IconButton("Close", Icons.Close, Looks.Secondary);
        view.closeButton.SceneObject.At(new(1, 1), new(-16, -16));
        view.showSlideShowPositionCircle = Circles(ui);
        return root;
    }

    /// <summary>The fitter sits below the panel, for it takes over the position of its own rectangle.</summary>
    static SceneObject PictureTemplate()
    {
        var picture = SceneObject.Template("Picture", ui: true).Size(PictureSize.X, PictureSize.Y);
        // Three levels are nested here: the sized picture, a frame of the same size, and the image
        // that the fitter scales to fit inside that frame.
        var frame = picture.Node("Frame").Size(PictureSize.X, PictureSize.Y).Node("Image");
        frame.Add(new AspectRatioFitter { Mode = AspectMode.FitInParent });
        // The picture lets touches through, otherwise it could take the drags meant for the swipe
        // area.
        frame.Add(new Image { RaycastTarget = false });
        return picture;
    }

    static ShowSlideShowPositionCircle Circles(SceneObject ui)
    {
        var circles = ui.Node("Circles").AtBottom(Theme.TouchTarget, new Insets(0, 0, 0, 16)).Row(0, TextAnchor.MiddleCenter);
        circles.Add<CanvasGroup>();
        var circle = SceneObject.Template("Circle", ui: true).Preferred(Theme.TouchTarget, Theme.TouchTarget);
        // The transparent image gives the button a full touch target, though just the small dot in
        // its middle is visible.
        circle.Add(new Image { Color = Theme.Ink.WithAlpha(0) });
        circle.Add<Button>();
        // Starts empty because the text depends on which picture is current; the paging tests read
        // the marks that are set later.
        circle.Label("Dot", "", Theme.Caption(), Theme.Ember, HorizontalAlignment.Center).SceneObject.Fill();
        // The circle is handed over as a template, so the number of circles can follow the number
        // of pictures.
        return circles.Add(new ShowSlideShowPositionCircle { slideShowPositionParent = circles.Transform, circleTemplate = circle });
    }
}
