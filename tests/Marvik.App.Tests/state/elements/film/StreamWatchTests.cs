/*
 * Follows a streamed film through a stall: loading is shown, the stream is reopened once where it
 * stood, and then streaming is reported as not working. Each test scripts "stove.mp4" on the
 * FilmWorld decoder, shows an element and moves time on with Wait, while listeners added in the
 * constructor count the loading and giving-up signals. The other tests cover films that are not
 * meant to advance and a local film whose first picture is late.
 */
using Marvik.App.Tests.State.Elements.Film;
using Zelvo.FilmAugment;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.Services.Video;

/// <summary>A stream that stops advancing: the loading ring, one restart, then the report that streaming does not work.</summary>
public sealed class StreamWatchTests : IDisposable
{
    const string Address = "https://films.example/stove.mp4";

    readonly FilmWorld world = new();
    /// <summary>
    /// xUnit creates a new instance for each test case, so both counters start from zero every
    /// time.
    /// </summary>
    int loadingShown;
    int givenUp;

    public StreamWatchTests()
    {
        // The factory gives every opening a new film that stalls at 1, so the restarted stream
        // stalls as well and the test gets as far as giving up.
        world.Decoder.For("stove.mp4", () => new ScriptedFilm { StallAt = 1 });
        world.Get<ShowFilmstreamLoadingAnimationSignal>().AddListener(() => loadingShown++);
        world.Get<StreamingNotWorkingSignal>().AddListener(() => givenUp++);
    }

    public void Dispose() => world.Dispose();

    static FilmElementSO Streamed(bool autoPlay = true)
    {
        var settings = FilmWorld.Settings();
        (settings.filmMediaPlayerSettings.sourcePath, settings.filmMediaPlayerSettings.filmPath, settings.filmMediaPlayerSettings.autoPlay) =
            (FilmPathKind.AbsolutePathOrURL, Address, autoPlay);
        // Looping is off so that a film can reach its end, which the "finished" case depends on.
        settings.filmMediaPlayerSettings.loopFilmAlways = false;
        return settings;
    }

    [Fact]
    public void A_stalled_stream_shows_loading_is_restarted_once_where_it_stood_then_given_up()
    {
        var settings = Streamed();
        var (element, ready) = world.Show(settings);
        var controller = element.videoPlayerView!.mediaPlayerController!;
        Assert.Equal(PromiseState.Resolved, ready.State);

        world.Test.Wait(2);
        Assert.True(controller.isLoading);
        Assert.Equal(2, loadingShown); // while it opened, and now
        Assert.True(FilmWorld.Controls(element).loadingCanvasGroup!.SceneObject.ActiveSelf);

        // By now, 9 seconds in, the stream has been opened a second time. Its single seek lies
        // between 0.9 and 1.0, just before the stall at 1, so playback resumes there and not from
        // the start.
        world.Test.Wait(7);
        Assert.Equal(2, world.Decoder.Opened.Count);
        Assert.Equal(Address, world.Decoder.Last!.Location);
        Assert.InRange(world.Decoder.Last.Seeks.Single(), 0.9, 1.0);
        Assert.Equal(0, givenUp);

        world.Test.Wait(8);
        Assert.Equal(1, givenUp);
        Assert.Contains(world.Voz.Warnings, line => line.Contains(">>>>>>>>>>>>>>>Streaming not working", StringComparison.Ordinal));

        // Giving up does not close the player: once the reopened film advances again, loading ends
        // and playback goes on.
        world.Decoder.Last.Resume();
        world.Test.Wait(0.5f);
        Assert.False(controller.isLoading);
        Assert.True(settings.mediaPlayer!.IsPlaying);
    }

    public static TheoryData<string> NotWanted => ["not autoplayed", "paused", "stopped", "finished"];

    /// <summary>None of these wants playback, so none of them is a stall: nothing shows loading, nothing reopens.</summary>
    [Theory]
    [MemberData(nameof(NotWanted))]
    public void A_stream_that_is_not_meant_to_play_is_never_taken_for_stalled(string how)
    {
        // This script has to replace the constructor's stalling one before Show opens the stream.
        // The film lasts 1 second and has no stall, so it ends well within the wait.
        if (how == "finished")
            world.Decoder.For("stove.mp4", () => new ScriptedFilm(duration: 1));

        var (element, _) = world.Show(Streamed(autoPlay: how != "not autoplayed"));
        var view = element.videoPlayerView!;
        world.Test.Wait(0.2f);
        if (how == "paused")
            world.Test.Tap(FilmWorld.Controls(element).pauseButton!.SceneObject.Path);
        else if (how == "stopped")
            view.StopVideo();

        // Ten seconds is longer than the 9 after which a stalled stream has been reopened in the
        // test above, so a mistaken restart would show up as a second opening.
        world.Test.Wait(10);

        Assert.False(view.mediaPlayerController!.isLoading);
        Assert.Single(world.Decoder.Opened);
        Assert.Equal(0, givenUp);
        Assert.True(FilmWorld.Controls(element).playButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_local_film_counts_as_loaded_once_its_first_picture_is_in_and_not_before()
    {
        world.Decoder.For("stove.mp4", () => new ScriptedFilm { NeverOpens = true });
        var element = world.Elements.Make<FilmElement>(FilmWorld.Settings());
        // The element is initialised directly and not activated, so the test can watch the promise
        // stay pending until the decoder's film is allowed to open.
        var ready = element.InitElement(world.Voz.States.GetCurrentState());
        world.Test.Wait(1);
        Assert.Equal(PromiseState.Pending, ready.State);

        world.Decoder.Last!.NeverOpens = false;
        world.Test.Step(2);
        Assert.Equal(PromiseState.Resolved, ready.State);
        Assert.True(element.filmElementSO.mediaPlayer!.IsPlaying);
    }
}
