using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The slide show that a gallery opens: its pictures full screen on a dark ground, paged by dragging, by the arrows at the
/// sides or by the circles beneath, and closed at the top right.
/// </summary>
public static class GallerySlideShow
{
    const int SortingOrder = 40;
    const float ControlsRoom = 10 * Theme.Unit;

    /// <summary>Round dark plates that stay readable where an arrow lies over a bright picture, as on a phone.</summary>
    static readonly ButtonLook overPicture = new(
        new(Theme.Ink.WithAlpha(0.45f), Theme.Ink.WithAlpha(0.6f), Theme.Ink.WithAlpha(0.75f), Theme.Ink.WithAlpha(0.45f), Theme.Ink.WithAlpha(0.15f)),
        Theme.OnGraphite);

    /// <summary>The settings that the gallery screen copies for each gallery and fills with its pictures.</summary>
    public static SlideShowElementSettingsAsset Settings() => new()
    {
        Name = "GallerySlideShow",
        template = Template(),
        goToPreviousSettings = { useDefaultGoToPreviousButton = false },
        dragAllowed = true,
        useArrowButtons = true,
        useSlideShowPositionPanel = true,
        slideShowPositionPanelIsInteractible = true,
        verticalPictureAlignment = SlideshowPictureRescalingAnchoring.ALIGN_VERTICAL_CENTERED,
    };

    /// <summary>
    /// The same show on a printed picture: in the image-marker state its pictures lie on an AR canvas of the picture's size,
    /// paging by themselves and by the arrows, with the circles beneath; elsewhere it is the full-screen show.
    /// </summary>
    /// <param name="metres">The picture's width and height.</param>
    public static SlideShowElementSettingsAsset OnMarker(string name, Vector2 metres)
    {
        var settings = Settings();
        settings.Name = name;
        settings.arCanvasTemplate = MarkerCanvas(metres);
        settings.dragIsAllowedInAR = false;
        settings.useArrowButtonsInAR = true;
        settings.useSlideShowPositionPanelInAR = true;
        settings.enableAutoChange = true;
        return settings;
    }

    /// <summary>A world-space canvas over the picture, in millimetres, a hair in front of it so that it never sinks into the print.</summary>
    static SceneObject MarkerCanvas(Vector2 metres)
    {
        const float UnitsPerMetre = 1000;
        var canvas = SceneObject.Template("MarkerCanvas", ui: true);
        canvas.Add(new Canvas { RenderMode = RenderMode.WorldSpace, SortingOrder = SortingOrder });
        canvas.Add<GraphicRaycaster>();
        canvas.Transform.LocalScale = new Vector3(1 / UnitsPerMetre);
        canvas.Transform.LocalPosition = new(0, 0, -0.012f);
        canvas.RectTransform.SizeDelta = metres * UnitsPerMetre;
        return canvas;
    }

    /// <summary>Strip, panels and swipe area share one size and a centred pivot, so that a page is exactly one panel wide.</summary>
    static SceneObject Template()
    {
        var root = SceneObject.Template("GallerySlideShow", ui: true);
        var view = root.Add<SlideShowElementView>();
        var canvasObject = root.Node("Canvas");
        view.canvas = canvasObject.Add(new Canvas { SortingOrder = SortingOrder });
        canvasObject.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        canvasObject.Add<GraphicRaycaster>();

        var ui = root.Node("Ui").Fill();
        view.uiParent = ui.Transform;
        ui.Panel("Ground", Theme.Ink).Fill();

        var stage = new Insets(0, 0, ControlsRoom, ControlsRoom);
        var strip = ui.Node("Strip").Fill(stage);
        view.parentRectTransform = strip.RectTransform;
        view.imageTemplate = PictureTemplate();

        var swipe = ui.Panel("SwipeArea", Theme.Ink.WithAlpha(0)).Fill(stage);
        // A phone on its side is so low that the picture takes the height down to the circles: the close button and the
        // arrows stand beside a picture that is wider than tall.
        var onItsSide = new Insets(0, 0, 0, Theme.TouchTarget + 2 * Theme.Unit);
        strip.Add(new OnItsSideInsets { insets = onItsSide, otherwise = stage });
        swipe.Add(new OnItsSideInsets { insets = onItsSide, otherwise = stage });
        swipe.Get<Image>().RaycastTarget = true;
        view.swipeArea = swipe.RectTransform;
        swipe.Add(new SwipeAreaSlideshow { gallerieSlideShowView = view });

        view.prevButton = ui.IconButton("Previous", Icons.ChevronLeft, overPicture);
        view.prevButton.SceneObject.At(new(0, 0.5f), new(3 * Theme.Unit + Theme.TouchTarget / 2, 0));
        view.nextButton = ui.IconButton("Next", Icons.ChevronRight, overPicture);
        view.nextButton.SceneObject.At(new(1, 0.5f), new(-(3 * Theme.Unit + Theme.TouchTarget / 2), 0));
        view.closeButton = ui.IconButton("Close", Icons.Close, Looks.OnGraphite);
        view.closeButton.SceneObject.At(new(1, 1), new(-(2 * Theme.Unit + Theme.TouchTarget / 2), -(2 * Theme.Unit + Theme.TouchTarget / 2)));
        view.showSlideShowPositionCircle = Circles(ui);
        return root;
    }

    /// <summary>
    /// The panel, the clone's first child, fills the page, for a page turn lines its left edge up with the swipe area's; the
    /// margin round the picture lies inside it. The fitter sits below the panel, for it takes over the position of its own rectangle.
    /// </summary>
    static SceneObject PictureTemplate()
    {
        var picture = SceneObject.Template("Picture", ui: true).Fill();
        var image = picture.Node("Frame").Fill().Node("Margin").Fill(new Insets(2 * Theme.Unit)).Node("Image");
        image.Add(new AspectRatioFitter { Mode = AspectMode.FitInParent });
        image.Add(new Image { RaycastTarget = false, CornerRadius = Theme.ControlRadius / 2 });
        return picture;
    }

    static ShowSlideShowPositionCircle Circles(SceneObject ui)
    {
        var circles = ui.Node("Circles").AtBottom(Theme.TouchTarget, new Insets(0, 0, 0, 2 * Theme.Unit)).Row(0, TextAnchor.MiddleCenter);
        circles.Add<CanvasGroup>();
        var circle = SceneObject.Template("Circle", ui: true).Preferred(Theme.TouchTarget / 1.5f, Theme.TouchTarget);
        circle.Add(new Image { Color = Theme.Ink.WithAlpha(0) });
        circle.Add<Button>();
        circle.Label("Dot", "", Theme.Icon(20), Theme.OnGraphite, HorizontalAlignment.Center).SceneObject.Fill();
        return circles.Add(new ShowSlideShowPositionCircle
        {
            slideShowPositionParent = circles.Transform,
            circleTemplate = circle,
            selectedChar = Icons.DotFull,
            notSelectedChar = Icons.DotOpen,
        });
    }
}
