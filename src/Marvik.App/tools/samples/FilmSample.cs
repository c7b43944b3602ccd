using Zelvo.Blending;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The shipped film as the state machine plays it: on a screen in the living room from the start, and full screen with its
/// controls from a film button that finds the film in the shipped content by its id.
/// </summary>
public static class FilmSample
{
    public const string Name = "Film";

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        Room3DScene.BuildSetting(scene.Add("Setting"));
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.FieldOfView, camera.BackgroundColor) = (true, 50, Theme.Paper);
        camera.Transform.LocalPosition = new(0, 1.3f, 0.2f);
        camera.Transform.LocalRotation = Quaternion.LookRotation(FilmPlayer.ScreenPosition - camera.Transform.LocalPosition);

        var overlay = scene.Overlay("Sample");
        var card = overlay.Card("Card").Size(40 * Theme.Unit, 21 * Theme.Unit).At(new(0, 1), new(23 * Theme.Unit, -13.5f * Theme.Unit));
        var column = card.Column(Theme.Unit, TextAnchor.UpperLeft, new Insets(3 * Theme.Unit, 3 * Theme.Unit, 3 * Theme.Unit, 3 * Theme.Unit));
        column.Label("Title", "Film", Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 28);
        column.Label("Caption", "On the wall, and full screen with its controls.", Theme.Body(), Theme.Muted).SceneObject.Preferred(-1, 44);
        var play = column.TextButton("PlayFilm", "Play the film", Looks.Primary, Icons.Play);

        var wall = FilmPlayer.Settings("RoomFilm", FilmElementCanvasOptions.WORLD_SPACE);
        var full = FilmPlayer.Settings("FullScreenFilm", FilmElementCanvasOptions.OVERLAY);
        play.SceneObject.Add(new VozTriggerFilmWithDownloadableFileView
        {
            button = play,
            downloadedFileId = FilmPlayer.FilmFileId,
            triggerSettings = TriggerSettings.CreateAddSingleElementTriggerSettings(full, useBlending: false, changeOrientation: false),
        });

        var root = scene.Add("SampleContext");
        root.Child("NotARState").Add<NotARStateView>();
        root.Add(new FilmSampleContextView { roomFilm = wall });
        BlendingCurtain.Build(scene.Add("Blending", ui: true));
    }
}
