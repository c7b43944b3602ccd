using Zelvo.FilmAugment;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// A film in the product's look: full screen on a dark ground with a close button at the top right, or on a screen in the room;
/// beneath, a graphite bar with play and pause, the seek bar and a loading ring, fading away while nobody touches the screen.
/// </summary>
public static class FilmPlayer
{
    const int DisplayOrder = 44;
    const int ControlsOrder = 45;
    const float BarHeight = 9 * Theme.Unit;
    const float Ring = 56;

    /// <summary>Where the room screen hangs and how large it is, in metres.</summary>
    public static readonly Vector3 ScreenPosition = new(0, 1.3f, 2.4f);

    public const float ScreenWidth = 1.6f;

    /// <summary>The shipped film and the still shown before it plays.</summary>
    public const string FilmPath = "films/stove.mp4";

    public const string PreviewPath = "films/stove_preview.png";

    /// <summary>The id under which the content lists its film, so that a downloaded film takes the shipped one's place.</summary>
    public const string FilmFileId = "film_stove";

    /// <summary>A round dark plate that stays readable over a bright picture.</summary>
    static readonly ButtonLook overPicture = new(
        new(Theme.Ink.WithAlpha(0.55f), Theme.Ink.WithAlpha(0.7f), Theme.Ink.WithAlpha(0.85f), Theme.Ink.WithAlpha(0.55f), Theme.Ink.WithAlpha(0.15f)),
        Theme.OnGraphite);

    public static FilmElementSO Settings(string name, FilmElementCanvasOptions options) => new()
    {
        Name = name,
        filmCanvasOptions = options,
        goToPreviousSettings = { useDefaultGoToPreviousButton = false },
        filmMediaPlayerSettings = new FilmMediaPlayerSettings { filmPath = FilmPath, videoControls = options == FilmElementCanvasOptions.WORLD_SPACE ? null : Controls() },
        filmCanvasDisplaySettings = new FilmCanvasDisplaySettings { filmCanvasTemplate = Display(options), filmBackgroundColor = Theme.Ink, previewImage = Still() },
    };

    static SceneObject Display(FilmElementCanvasOptions options)
    {
        var root = SceneObject.Template("FilmDisplay", ui: true);
        var controller = root.Add<FilmCanvasDisplayController>();
        if (options != FilmElementCanvasOptions.WORLD_SPACE)
        {
            var overlay = root.Node("Overlay").Fill();
            controller.canvasScreenSpaceOverlay = overlay.Add(new Canvas { SortingOrder = DisplayOrder });
            overlay.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = Ui.ReferenceDpi });
            overlay.Add<GraphicRaycaster>();
        }

        if (options != FilmElementCanvasOptions.OVERLAY)
        {
            var world = root.Node("RoomScreen");
            controller.canvasWorldSpace = world.Add(new Canvas { RenderMode = RenderMode.WorldSpace });
            world.RectTransform.SizeDelta = new(1600, 1000);
            world.Transform.LocalScale = new(ScreenWidth / 1600);
            world.Transform.LocalPosition = ScreenPosition;
        }

        var film = root.Panel("Film", Theme.Ink).Fill();
        film.Get<Image>().RaycastTarget = true;
        (controller.filmBackground, controller.uiParent) = (film.Get<Image>(), film);
        var picture = film.Node("Picture").Fill().Add(new Image { PreserveAspect = true, RaycastTarget = false });
        controller.mediaPlayerDisplay = picture;

        var corner = film.Node("Corner").Size(Theme.TouchTarget, Theme.TouchTarget).At(new(1, 1), new(-(3 * Theme.Unit + Theme.TouchTarget / 2), -(3 * Theme.Unit + Theme.TouchTarget / 2)));
        controller.hideWithVideoControlsWhenUserIsInactive = corner.Add<CanvasGroup>();
        controller.filmCloseButton = corner.IconButton("Close", Icons.Close, overPicture);
        controller.filmCloseButton.SceneObject.Fill();
        return root;
    }

    static SceneObject Controls()
    {
        var root = SceneObject.Template("FilmControls", ui: true);
        root.Add(new Canvas { SortingOrder = ControlsOrder });
        root.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = Ui.ReferenceDpi });
        root.Add<GraphicRaycaster>();
        var input = root.Add<VideoPlayerControlsInput>();
        var hiding = root.Add<UIVideoPlayer>();

        // Beneath the bar, so that the bar stays reachable; it shows only while the bar is away. It leaves the band of the
        // display's close button free, which answers whether the controls show or not.
        var tap = root.Panel("TapToShow", Color.Clear).Fill(new Insets(0, 0, 6 * Theme.Unit + Theme.TouchTarget, 0));
        tap.Get<Image>().RaycastTarget = true;
        hiding.fullscreenTapToShowVideoPlayer = tap.Add<Button>();

        var bar = root.Panel("Bar", Theme.Graphite.WithAlpha(0.92f), BarHeight / 2)
            .Stretch(new(0, 0), new(1, 0), new Insets(6 * Theme.Unit, 6 * Theme.Unit, 0, 0), BarHeight);
        bar.RectTransform.AnchoredPosition = new(0, 3 * Theme.Unit + BarHeight / 2);
        hiding.videoPlayerCanvasGroup = bar.Add<CanvasGroup>();
        var row = bar.Node("Row").Fill().Row(2 * Theme.Unit, TextAnchor.MiddleLeft, new Insets(Theme.Unit, 3 * Theme.Unit, 0, 0));
        input.playButton = row.IconButton("Play", Icons.Play, Looks.OnGraphite);
        input.pauseButton = row.IconButton("Pause", Icons.Pause, Looks.OnGraphite);
        input.pauseButton.SceneObject.SetActive(false);
        input.slider = row.Slider("Seek", 0, 1, 0);
        input.slider.SceneObject.Flexible();
        hiding.sliderHandleButton = input.slider;

        var loading = root.Node("Loading").Size(Ring, Ring).At(new(0.5f, 0.5f));
        input.loadingCanvasGroup = loading.Add<CanvasGroup>();
        var ring = loading.Node("Ring").Fill().Add(new Image
        {
            Color = Theme.Ember,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0.3f,
            CornerRadius = Ring / 2,
            RaycastTarget = false,
        });
        loading.Add(new LoopingFill { Target = ring, Seconds = 0.9f });
        return root;
    }

    /// <summary>The film's first picture as shipped; a plain ink still when it is missing.</summary>
    public static Texture Still()
    {
        var path = Path.Combine(Application.Folders.StreamingAssets, PreviewPath);
        try
        {
            return Platform.Current.Get<IPictureCodec>().Decode(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning(typeof(FilmPlayer), $"The film's still '{path}' cannot be read ({exception.Message}); it shows plain.");
            var plain = new Texture(2, 2);
            for (var i = 0; i < plain.Pixels.Length; i += 4)
                (plain.Pixels[i], plain.Pixels[i + 1], plain.Pixels[i + 2], plain.Pixels[i + 3]) = (0x1E, 0x1C, 0x1A, 0xFF);

            plain.MarkChanged();
            return plain;
        }
    }
}
