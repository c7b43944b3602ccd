/*
 * Tests the film element from showing to removal: playback and its controls, the fading of those
 * controls, films that cannot load, and a film placed in the room. FilmWorld supplies the
 * settings, shows the element and puts a scripted decoder behind it, whose record of opened films,
 * seeks and disposal shows what really reached the stream. The media player hangs on the settings
 * object, so the tests read playback from there and the picture and buttons from the element's
 * display controller. WentBack tells whether the close button led back.
 */
using Zelvo.Ioc;
using Zelvo.FilmAugment;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements.Film;

public sealed class FilmElementTests : IDisposable
{
    readonly FilmWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_shipped_film_plays_full_screen_pauses_seeks_and_closes_back_to_before()
    {
        var settings = FilmWorld.Settings();
        var (element, ready) = world.Show(settings);

        Assert.Equal(PromiseState.Resolved, ready.State);
        Assert.Equal(Path.Combine(Application.Folders.StreamingAssets, "films", "stove.mp4"), world.Decoder.Last!.Location);
        var player = settings.mediaPlayer!;
        world.Test.Wait(1);
        Assert.True(player.IsPlaying);
        // The range leaves room for a short start-up delay: after a wait of one second, 800 to
        // 1100 ms count as playing at normal speed.
        Assert.InRange(player.CurrentTimeMs, 800, 1100);
        var display = element.filmCanvasDisplayView!.filmCanvasDisplayController!;
        Assert.Same(player.Picture, display.mediaPlayerDisplay!.Texture);
        // The background is moved below the canvas that suits the display option, here the screen
        // overlay.
        Assert.Same(display.canvasScreenSpaceOverlay!.Transform, display.filmBackground!.Transform.Parent);

        var controls = FilmWorld.Controls(element);
        Assert.InRange(controls.slider!.Value, 0.25f, 0.4f);
        world.Test.Tap(controls.pauseButton!.SceneObject.Path).Wait(0.5f);
        // Taken half a second after the pause, and used as the mark that the drag to the left has
        // to fall below.
        var paused = player.CurrentTimeMs;
        Assert.False(player.IsPlaying);
        Assert.True(controls.playButton!.SceneObject.ActiveSelf);

        world.Test.Drag(controls.slider.SceneObject.Path, new(-300, 0));
        Assert.True(player.CurrentTimeMs < paused);
        // Shows that the drag reached the decoder as a seek and did not only move the slider.
        Assert.NotEmpty(world.Decoder.Last.Seeks);

        world.Test.Tap(controls.playButton.SceneObject.Path).Wait(0.5f);
        Assert.True(player.IsPlaying);

        world.Test.Tap(display.filmCloseButton!.SceneObject.Path);
        Assert.Equal(1, world.WentBack);
        Assert.False(player.IsPlaying);
        // Closing also rewinds, so the player does not stay at the position where it was left.
        Assert.Equal(0, player.CurrentTimeMs);
    }

    [Fact]
    public void Untouched_controls_fade_with_the_close_button_and_a_tap_brings_both_back()
    {
        var (element, _) = world.Show(FilmWorld.Settings());
        // The controls and the close button's corner have separate canvas groups, so both are
        // checked to prove that they fade together.
        var hiding = element.SceneObject.FindInChildren<UIVideoPlayer>()!;
        var corner = element.filmCanvasDisplayView!.filmCanvasDisplayController!.hideWithVideoControlsWhenUserIsInactive!;

        // Four seconds without input are long enough for the fade to have ended, as both alphas
        // have to be exactly 0.
        world.Test.Wait(4);
        Assert.Equal(0, hiding.videoPlayerCanvasGroup!.Alpha);
        Assert.Equal(0, corner.Alpha);

        world.Test.TapScreenCentre().Wait(0.5f);
        Assert.Equal(1, hiding.videoPlayerCanvasGroup.Alpha);
        Assert.Equal(1, corner.Alpha);
        // With the controls back, the full-screen object that waits for a tap has to be switched
        // off again.
        Assert.False(hiding.fullscreenTapToShowVideoPlayer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_answers_also_while_the_controls_are_hidden()
    {
        var (element, _) = world.Show(FilmWorld.Settings());
        var display = element.filmCanvasDisplayView!.filmCanvasDisplayController!;
        // Lets the corner fade out completely first; the button has to take the tap although its
        // group is at alpha 0.
        world.Test.Wait(4);
        Assert.Equal(0, display.hideWithVideoControlsWhenUserIsInactive!.Alpha);

        world.Test.Tap(display.filmCloseButton!.SceneObject.Path);

        Assert.Equal(1, world.WentBack);
    }

    /// <summary>
    /// Each row breaks a different stage: a film that opens but fails to decode, a system without a
    /// decoder, and a path that is refused.
    /// </summary>
    public static TheoryData<string, string> LoadFaults => new()
    {
        { "decoder", "ffmpeg could not decode it" },
        { "no decoder", "This system cannot decode films" },
        { "path", "the path leads out of its folder" },
    };

    [Theory]
    [MemberData(nameof(LoadFaults))]
    public void A_film_that_cannot_load_is_logged_yet_its_element_is_ready_and_can_be_closed(string fault, string logged)
    {
        // Whether a decoder exists is fixed when the world is made, so this test needs a world of
        // its own beside the shared one.
        using var faulty = new FilmWorld(withDecoder: fault != "no decoder");
        // Registered for each row, but keyed to stove.mp4, so the row with the changed path does
        // not ask for it.
        faulty.Decoder.For("stove.mp4", () =>
        {
            var film = new ScriptedFilm();
            film.Fail("ffmpeg could not decode it");
            return film;
        });
        var settings = FilmWorld.Settings();
        if (fault == "path")
            settings.filmMediaPlayerSettings.filmPath = "../../secrets.mp4";

        var (element, ready) = faulty.Show(settings);
        faulty.Test.Step(5);

        // A load failure is only logged. The element still becomes ready, which leaves the user a
        // working close button.
        Assert.Equal(PromiseState.Resolved, ready.State);
        Assert.Contains(faulty.Test.Log.Lines, line => line.Message.Contains(logged, StringComparison.Ordinal));
        Assert.Contains(faulty.Voz.Errors, line => line.Contains("Loading Video Failed", StringComparison.Ordinal));
        faulty.Test.Tap(element.filmCanvasDisplayView!.filmCanvasDisplayController!.filmCloseButton!.SceneObject.Path);
        Assert.Equal(1, faulty.WentBack);
        element.DeinitElement();
        faulty.Test.Step();
        Assert.True(element.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The flag picks what is taken away: true removes the canvas template, false the preview
    /// image. Either one alone is enough to fail.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_display_template_or_still_the_film_fails_to_initialise(bool template)
    {
        var settings = FilmWorld.Settings();
        if (template)
            settings.filmCanvasDisplaySettings.filmCanvasTemplate = null;
        else
            settings.filmCanvasDisplaySettings.previewImage = null;

        var element = world.Elements.Make<FilmElement>(settings);
        var ready = world.Elements.Init(element);

        Assert.Equal(PromiseState.Failed, ready.State);
        Assert.IsType<InitElementFailedException>(ready.Exception);
        Assert.Contains(world.Voz.Infos, line => line.Contains("filmFullcreentemplate || mediaPlayer", StringComparison.Ordinal));
        // The failure comes before any film is opened, so no stream is left to close.
        Assert.Empty(world.Decoder.Opened);
    }

    [Fact]
    public void A_world_space_film_plays_in_the_room_without_controls_or_close_button()
    {
        var settings = FilmWorld.Settings(FilmElementCanvasOptions.WORLD_SPACE);
        var (element, ready) = world.Show(settings);
        // The state change comes before the wait, and playback is checked only after both.
        element.BeginStateChange(StateEnum.NotARState);
        world.Test.Wait(0.5f);

        var display = element.filmCanvasDisplayView!.filmCanvasDisplayController!;
        Assert.Equal(PromiseState.Resolved, ready.State);
        // The counterpart of the full-screen case: here the background hangs below the world-space
        // canvas.
        Assert.Same(display.canvasWorldSpace!.Transform, display.filmBackground!.Transform.Parent);
        Assert.False(display.filmCloseButton!.SceneObject.ActiveSelf);
        // In the room the view has no controls at all, whereas the close button exists but is
        // inactive.
        Assert.Null(element.videoPlayerView!.videoControls);
        Assert.True(settings.mediaPlayer!.IsPlaying);
    }

    [Fact]
    public void Deactivating_stops_and_hides_the_film_and_removing_it_closes_its_stream()
    {
        var settings = FilmWorld.Settings();
        var (element, _) = world.Show(settings);
        world.Test.Wait(0.5f);

        // Deactivating stops playback and hides the display's parent object; the element itself
        // can still be read afterwards.
        element.DeactivateElement();
        var display = element.filmCanvasDisplayView!.filmCanvasDisplayController!;
        Assert.False(settings.mediaPlayer!.IsPlaying);
        Assert.False(display.uiParent!.ActiveSelf);

        element.DeinitElement();
        // The stream is checked one step after the removal, so the clearing up may take until
        // then.
        world.Test.Step();
        Assert.True(world.Decoder.Last!.Disposed);
    }
}
