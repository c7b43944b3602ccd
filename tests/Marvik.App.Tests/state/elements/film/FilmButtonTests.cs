/*
 * Tests what a click on a film button does: it looks up its file id in the app content, writes the
 * file's folder kind and path into the film's settings, and then fires the trigger that adds the
 * film. The constructor builds a tappable button on a canvas and counts the trigger signals, so a
 * refused click shows as a count of zero. Content replaces the whole app content with a single
 * file, and each test calls it before the tap.
 */
using Zelvo.FilmAugment;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements.Film;

/// <summary>The film button: it finds its film in the content by id and plays it, or plays nothing and says why.</summary>
public sealed class FilmButtonTests : IDisposable
{
    readonly FilmWorld world = new();
    /// <summary>
    /// The trigger and the tests share this one settings object, so what the click writes into it
    /// can be read back here.
    /// </summary>
    readonly FilmElementSO film = FilmWorld.Settings();
    readonly Button button;
    int triggers;

    public FilmButtonTests()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        // A tap finds its target by raycast, so the canvas needs a raycaster and the button an
        // image that accepts rays.
        canvas.Add<GraphicRaycaster>();
        var holder = canvas.Child("FilmButton", ui: true);
        holder.Add(new Image { RaycastTarget = true });
        button = holder.Add<Button>();
        holder.Add(new VozTriggerFilmWithDownloadableFileView
        {
            button = button,
            downloadedFileId = "film",
            triggerSettings = TriggerSettings.CreateAddSingleElementTriggerSettings(film, useBlending: false, changeOrientation: false),
        });
        // Counts dispatches, whatever their arguments, so a click that fires twice would fail as
        // well.
        world.Get<TriggerVozStatesElementsSignal>().AddListener((_, _, _) => triggers++);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The shipped flag decides the folder: true leads to the streaming assets, false to the
    /// persistent data.
    /// </summary>
    void Content(string id, string? path, bool shipped) => world.Get<AppContentModel>().appContent = new AppContent
    {
        downloadedFiles = [new ContainerFile([new ContainerPath(path!, null)], DateTime.UnixEpoch, shipped) { fileId = id }],
    };

    [Theory]
    [InlineData(true, FilmPathKind.RelativeToStreamingAssetsFolder)]
    [InlineData(false, FilmPathKind.RelativeToPersistentDataFolder)]
    public void A_click_points_the_film_at_the_content_file_and_plays_it(bool shipped, FilmPathKind kind)
    {
        Content("film", "films/stove.mp4", shipped);

        world.Test.Tap("Canvas/FilmButton");
        // The media player is null until the film has been set up, so the condition is simply
        // false until then.
        world.Elements.StepUntil(() => film.mediaPlayer?.IsPlaying == true);

        Assert.Equal(1, triggers);
        Assert.Equal((kind, "films/stove.mp4"), (film.filmMediaPlayerSettings.sourcePath, film.filmMediaPlayerSettings.filmPath));
        // Checks the location that the decoder was really given, so the folder kind has to be
        // resolved to the right root and not merely stored.
        var root = kind == FilmPathKind.RelativeToStreamingAssetsFolder ? Application.Folders.StreamingAssets : Application.Folders.PersistentData;
        Assert.Equal(Path.GetFullPath(Path.Combine(root, "films/stove.mp4")), world.Decoder.Last!.Location);
    }

    /// <summary>
    /// The first row has a good path under an id the button does not ask for. The others match the
    /// id but have a path that climbs out of the folder, starts with a dash like an option, or is
    /// empty.
    /// </summary>
    public static TheoryData<string, string?, string> Refusals => new()
    {
        { "other", "films/stove.mp4", "Did not find a container file for fileID film" },
        { "film", "../../../etc/passwd", "is not played: the path leads out of its folder" },
        { "film", "-i concat:a|b", "is not played: the path reads as an option" },
        { "film", "", "is not played: the path is empty" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_missing_file_or_a_path_outside_the_content_runs_no_trigger(string id, string? path, string logged)
    {
        Content(id, path, shipped: false);

        world.Test.Tap("Canvas/FilmButton").Step();

        Assert.Equal(0, triggers);
        Assert.Contains(world.Voz.Errors, line => line.Contains(logged, StringComparison.Ordinal));
        // A refused path must not end up in the film's settings, which keep the one they started
        // with.
        Assert.Equal("films/stove.mp4", film.filmMediaPlayerSettings.filmPath);
    }

    [Fact]
    public void A_trigger_whose_first_element_is_no_film_runs_nothing()
    {
        Content("film", "films/stove.mp4", shipped: true);
        // The content is valid here, so the only reason left for refusing is the element that the
        // trigger would add.
        button.SceneObject.Get<VozTriggerFilmWithDownloadableFileView>()!.triggerSettings.elementsToAdd = [world.Voz.Asset("NoFilm")];

        world.Test.Tap("Canvas/FilmButton").Step();

        Assert.Equal(0, triggers);
        Assert.Contains(world.Voz.Errors, line => line.Contains("has to be a FilmElement on SceneObject: FilmButton", StringComparison.Ordinal));
    }
}
