/*
 * Runs the slide-show element through its life: initialisation with good and bad assets,
 * activation, closing, and the move between the 3D room and the marker state. Tests take an asset
 * from SlideShowWorld.Preloaded, alter it, then call Open to inspect the initialisation promise or
 * Show to go straight to a visible view. Changes to the asset come before that call, since the
 * element is made from it there. Shown reports the index of the visible picture and also checks
 * that it is lined up.
 */
using Marvik.App.Tests.State.Elements;
using Zelvo.Ioc;
using Zelvo.Voz;
using static Marvik.App.Tests.State.SlideShow.SlideShowWorld;

namespace Marvik.App.Tests.State.SlideShow;

public sealed class SlideShowElementTests : IDisposable
{
    readonly SlideShowWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Missing_and_escaping_pictures_arrive_empty_and_the_show_still_pages_through_them()
    {
        var gallery = Directory.CreateDirectory(Path.Combine(ElementWorld.DataFolder, "gallery")).FullName;
        File.WriteAllBytes(Path.Combine(gallery, "room.png"), Platform.Current.Get<IPictureCodec>().EncodePng(new Texture(64, 40)));
        // Two levels up from gallery is the parent of the data folder, the very place that
        // ../outside.png names below. The file is a valid picture, so its empty panel comes from
        // the path being refused and not from a missing file.
        File.WriteAllBytes(Path.Combine(gallery, "..", "..", "outside.png"), File.ReadAllBytes(Path.Combine(gallery, "room.png")));
        var asset = Preloaded([]);
        // Preloaded turns the ready-made textures on; with that switched off the element reads
        // imagePaths instead.
        asset.usePreLoadedSpritesInstead = false;
        asset.imagePaths = [new("gallery/room.png", false), new("gallery/missing.png", false), new("../outside.png", false)];

        var (element, ready) = world.Open(asset);
        element.ActivateElement();
        var view = element.slideShowView!;

        // A picture that fails to load does not fail the show: the promise resolves, the panel
        // stays without a texture, and one error is logged for each of the two bad paths.
        Assert.Equal(PromiseState.Resolved, ready.State);
        Assert.Equal([true, false, false], view.panels.Select(panel => panel.SceneObject.FindInChildren<Image>(true)!.Texture is not null));
        Assert.Equal(2, world.Voz.Errors.Count(line => line.Contains("could not be loaded")));
        world.Test.Tap("Next");
        world.Settle();
        world.Test.Tap("Next");
        world.Settle();
        // From index 0 two taps on Next reach index 2, so the empty panels count as pages like any
        // other.
        Assert.Equal(2, Shown(view));
    }

    /// <summary>
    /// Valid start indexes run from 0 to count - 1. With three pictures 2 is the last valid one,
    /// while 3 and -1 fall back to 0, as does 4 with a single picture.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(3, -1, 0)]
    [InlineData(1, 4, 0)]
    public void The_show_starts_at_its_start_picture_or_at_the_first_when_that_is_outside(int count, int start, int shown)
    {
        var asset = Preloaded(Pictures(count));
        asset.startPictureID = start;

        Assert.Equal(shown, Shown(world.Show(asset)));
        // The comparison works both ways: a start that was used must leave no warning with the
        // word outside, and a start that was replaced must leave at least one.
        Assert.Equal(start == shown, world.Voz.Warnings.All(line => !line.Contains("outside")));
    }

    [Theory]
    [InlineData("no pictures")]
    [InlineData("no view")]
    [InlineData("no template")]
    public void A_show_that_cannot_be_built_fails_its_initialisation(string fault)
    {
        // Two good pictures and a working template are the base, so each case carries a single
        // fault.
        var asset = Preloaded(Pictures(2));
        if (fault == "no pictures")
            asset.preLoadedSprites = [];
        else if (fault == "no view")
            asset.template = SceneObject.Template("Bare", ui: true);
        else
            asset.template = null;

        var (_, ready) = world.Open(asset);

        Assert.Equal(PromiseState.Failed, ready.State);
        Assert.IsType<InitElementFailedException>(ready.Exception);
        // The exception carries the very asset that failed, which lets a handler tell which
        // element it was.
        Assert.Same(asset, ((InitElementFailedException)ready.Exception!).AbstractElementSO);
    }

    [Fact]
    public void The_back_button_is_asked_for_once_and_the_close_button_goes_back_with_the_curtain_fading()
    {
        var closed = new List<BlendeSettingsValueObject>();
        world.Voz.Get<GoToSituationBeforeLastButtonOrTriggerSignal>().AddListener(closed.Add);
        var (element, _) = world.Open(Preloaded(Pictures(3)));
        element.ActivateElement();
        world.Test.Step();
        // Counted by the world's listener on the show signal; activation asks for the back button
        // once.
        Assert.Equal(1, world.BackButtonRequests);

        element.DeactivateElement();
        element.ActivateElement();
        world.Test.Step();
        // Leaving and entering again must not ask a second time, so the count stays at 1.
        Assert.Equal(1, world.BackButtonRequests);
        Assert.Equal(0, Shown(element.slideShowView!));

        world.Test.Tap("Close");
        Assert.Equal([(false, false)], closed.Select(curtain => (curtain.instantIn, curtain.instantOut)));
    }

    [Fact]
    public void In_the_marker_state_the_controls_move_onto_the_AR_canvas_with_its_flags_and_come_back()
    {
        var asset = Preloaded(Pictures(3));
        // The marker state needs a canvas of its own in world space; the view keeps its transform
        // as arCanvasTransform.
        asset.arCanvasTemplate = SceneObject.Template("ARCanvas", ui: true);
        asset.arCanvasTemplate.Add(new Canvas { RenderMode = RenderMode.WorldSpace });
        (asset.dragIsAllowedInAR, asset.useArrowButtonsInAR) = (false, false);
        var (element, _) = world.Open(asset);
        var view = element.slideShowView!;

        element.BeginStateChange(StateEnum.ARState);
        Assert.Same(view.arCanvasTransform, view.uiParent!.Parent);
        // The negated chain of ors demands that all three are off. Dragging and arrows follow the
        // two flags set above; the close button is hidden as well, although no flag is set for it
        // here.
        Assert.False(view.dragAllowed || view.nextButton!.SceneObject.ActiveSelf || view.closeButton!.SceneObject.ActiveSelf);

        element.BeginStateChange(StateEnum.Room3DState);
        // The template puts the controls beside the canvas and not under it, so this parent is set
        // by the view itself.
        Assert.Same(view.canvas!.Transform, view.uiParent.Parent);
        Assert.True(view.dragAllowed && view.nextButton.SceneObject.ActiveSelf && view.closeButton.SceneObject.ActiveSelf);
    }
}
