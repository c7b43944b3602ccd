using Zelvo.FilmAugment;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Trellan;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The gallery screen: on paper, one gallery below the other, each a title over a grid of rounded previews that fade in one
/// after the other. A tap on a preview opens the gallery's slide show at that picture.
/// </summary>
public static class GalleryMenuScene
{
    public const string Name = "GalleryMenuScene";

    /// <summary>The routing view id that loads this scene.</summary>
    public const string ViewId = "GalleryMenuView";

    /// <summary>
    /// The sizes of one layout: the side margins, the previews' columns upright and on its side, which share the width, the
    /// previews' shape (height over width), and the room left on the safe area for the header above and the dock below, so
    /// that no preview scrolls under their buttons.
    /// </summary>
    public sealed record Metrics(
        float Margin, int Columns, int ColumnsOnItsSide, float Shape, float Spacing, float TitleSize, float DockRoom, float HeaderRoom)
    {
        public static Metrics Tablet { get; } = new(8 * Theme.Unit, 3, 6, 0.72f, 2 * Theme.Unit, 24, 13 * Theme.Unit, 13 * Theme.Unit);

        /// <summary>On its side a phone is low, so more and smaller previews show a whole row above the dock.</summary>
        public static Metrics Phone { get; } = new(3 * Theme.Unit, 2, 6, 0.75f, 1.5f * Theme.Unit, 20, 11 * Theme.Unit, Header.PhoneButtonsBottom + Theme.Unit);

        public static Metrics Current => UIPhoneTabletDiscriminator.Instance?.IsPhone == true ? Phone : Tablet;
    }

    public static void Build(Scene scene) => Build(scene, Metrics.Current);

    public static GalleryMenuView Build(Scene scene, Metrics size)
    {
        var root = scene.Overlay(Name);
        root.Add<GalleryMenuContextView>();

        // Always active, so that it answers for its id; the screen below is what it shows and hides.
        var participant = root.Node(ViewId).Fill();
        var screen = participant.Node("Screen").Fill();
        participant.Add(new SimpleRoutingView { id = ViewId, sceneObjectToEnableOrDisable = screen });
        var view = Screen(screen, size, withFilm: true);
        // The list already starts below the header; the first title keeps only a little air above it.
        (view.parentPaddingTopTablet, view.parentPaddingTopPhone) = (2 * Theme.Unit, 2 * Theme.Unit);
        return view;
    }

    /// <summary>The galleries with their context but without the routing participant or the film, where nothing routes.</summary>
    public static GalleryMenuView Unrouted(Scene scene, Metrics size)
    {
        var root = scene.Overlay(Name);
        root.Add<GalleryMenuContextView>();
        return Screen(root.Node("Screen").Fill(), size, withFilm: false);
    }

    /// <summary>Builds the screen's content below <paramref name="screen"/>; the galleries come from the app content.</summary>
    /// <param name="withFilm">Puts the content's film below the galleries.</param>
    public static GalleryMenuView Screen(SceneObject screen, Metrics size, bool withFilm)
    {
        screen.Panel("Paper", Theme.Paper).Fill();
        var safe = screen.Node("SafeArea").Fill();
        safe.Add<SafeAreaFitter>();
        var galleries = safe.Node("Galleries").Fill(new Insets(0, 0, size.HeaderRoom, size.DockRoom));
        // On its side a phone keeps its header in a thin row along the top, and the previews take the height that frees.
        if (size.HeaderRoom > 0)
            galleries.Add(new OnItsSideInsets { insets = new(0, 0, MenuHeaderColumn.ThinRowBottom + Theme.Unit, size.DockRoom), otherwise = new(0, 0, size.HeaderRoom, size.DockRoom) });

        var list = galleries.ScrollList("List", Theme.Paper, spacing: 5 * Theme.Unit);
        list.Get<VerticalLayoutGroup>().Padding = new Insets(size.Margin, size.Margin, 0, 5 * Theme.Unit);
        var tiles = list;
        if (withFilm)
        {
            // The galleries come first in a column of their own, so that the film stays below them however many there are.
            tiles = list.Node("Tiles").Column(5 * Theme.Unit);
            tiles.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            FilmTile(list, size);
        }

        return screen.Add(new GalleryMenuView
        {
            useContainer = true,
            galleryMenuTemplate = Tile(size),
            galleryMenuParent = tiles.Transform,
            useBlendingWhileOpeningSlideshow = true,
            slideShowElementTemplate = GallerySlideShow.Settings(),
        });
    }

    /// <summary>
    /// The maker's film, below the galleries: a title over its still with a play badge. A tap plays it full screen with its
    /// controls, from wherever the content keeps it.
    /// </summary>
    static void FilmTile(SceneObject list, Metrics size)
    {
        var tile = list.Node("Film").Column(2 * Theme.Unit);
        tile.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var title = tile.Label("Title", "Film", Theme.Display(size.TitleSize), Theme.Ink);
        title.SceneObject.Preferred(-1, size.TitleSize * 1.5f).Add(new I18N_EngineText { token = "Gallery_Film" });

        // Half as many columns as the galleries, so that the film stands out as a card of its own.
        var row = tile.Node("Row");
        row.Add(new GridLayoutGroup { Spacing = new(size.Spacing), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = size.Columns });
        row.Add(new FitGridCells { Columns = (size.Columns + 1) / 2, ColumnsOnItsSide = (size.ColumnsOnItsSide + 1) / 2, Shape = size.Shape });
        var still = row.Card("Still");
        still.Add(new RectMask { CornerRadius = Theme.CardRadius });
        var picture = still.Node("Picture").Fill();
        var frame = FilmPlayer.Still();
        picture.Add(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = frame.Width / (float)frame.Height });
        picture.Add(new Image { Texture = frame, RaycastTarget = false });
        var badge = still.Panel("Badge", Theme.Ember, 28).Size(56, 56);
        badge.Get<Image>().RaycastTarget = false;
        badge.Icon("Icon", Icons.Play, Theme.Paper, 26).SceneObject.Fill();
        var button = still.Add(new Button { TargetGraphic = still.Get<Image>(), Colors = Looks.Handle });

        var full = FilmPlayer.Settings("ProductFilm", FilmElementCanvasOptions.OVERLAY);
        still.Add(new VozTriggerFilmWithDownloadableFileView
        {
            button = button,
            downloadedFileId = FilmPlayer.FilmFileId,
            triggerSettings = TriggerSettings.CreateAddSingleElementTriggerSettings(full, useBlending: false, changeOrientation: false),
        });
    }

    /// <summary>A title over the grid of previews; the tile grows with its rows.</summary>
    static SceneObject Tile(Metrics size)
    {
        var tile = SceneObject.Template("Gallery", ui: true).Column(2 * Theme.Unit);
        tile.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var title = tile.Label("Title", "", Theme.Display(size.TitleSize), Theme.Ink);
        title.Wrap = true;
        title.SceneObject.Preferred(-1, size.TitleSize * 1.5f);

        var grid = tile.Node("Previews");
        grid.Add(new GridLayoutGroup { Spacing = new(size.Spacing), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = size.Columns });
        grid.Add(new FitGridCells { Columns = size.Columns, ColumnsOnItsSide = size.ColumnsOnItsSide, Shape = size.Shape });

        tile.Add(new GalleryMenuComponent { singlePictureTemplate = Preview(size), imagesParent = grid.Transform, titleRichText = title });
        return tile;
    }

    /// <summary>
    /// A rounded preview that crops its picture to fill it. Its picture is the first image in it; a shade above the picture
    /// darkens it on hover and press.
    /// </summary>
    static SceneObject Preview(Metrics size)
    {
        var preview = SceneObject.Template("Preview", ui: true);
        preview.Add(new RectMask { CornerRadius = Theme.ControlRadius });

        var picture = preview.Node("Picture").Fill();
        picture.Add(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = 1 / size.Shape });
        picture.Add(new Image { Color = Color.White.WithAlpha(0) });

        var shade = preview.Panel("Shade", Theme.Ink.WithAlpha(0)).Fill();
        shade.Get<Image>().RaycastTarget = true;
        preview.Add(new Button
        {
            TargetGraphic = shade.Get<Image>(),
            Colors = new(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.08f), Theme.Ink.WithAlpha(0.18f), Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0)),
        });
        return preview;
    }
}
