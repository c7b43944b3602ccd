/*
 * Builds an overlay round one looping VideoPlayer, which the display controller, the button
 * component and the event display all share. The player is created first because each of the
 * others is handed that same instance.
 */
using Zelvo.Voz;
using Zelvo.VideoTools;

namespace Marvik.Scenes;

/// <summary>The video player on its own: an open and a play button, its picture, and the strip of the events it has sent.</summary>
public static class VideoDemoScene
{
    public const string Name = "VideoDemo";

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var overlay = scene.Overlay("Demo");
        overlay.Panel("Ground", Theme.Paper).Fill();
        var player = overlay.Add(new VideoPlayer { Path = Path.Combine(Application.Folders.StreamingAssets, FilmPlayer.FilmPath), Loop = true });
        var screen = overlay.Panel("Screen", Theme.Ink, Theme.CardRadius).Fill(new Insets(6 * Theme.Unit, 6 * Theme.Unit, 12 * Theme.Unit, 6 * Theme.Unit));
        var display = screen.Add<FilmCanvasDisplayController>();
        display.mediaPlayerDisplay = screen.Node("Picture").Fill(new Insets(Theme.Unit, Theme.Unit, Theme.Unit, Theme.Unit)).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        display.SetMediaPlayer(player);
        // Activation comes after the image and the player are set. The flag goes with the player's
        // Path, which already includes the streaming assets folder.
        display.ActivateVideo(absolutePathOrURL: true);

        var row = overlay.Node("Buttons").Stretch(new(0, 1), new(1, 1), new Insets(6 * Theme.Unit, 6 * Theme.Unit, 0, 0), Theme.TouchTarget);
        // The offset runs to the row's middle, so half its height is added: the top edge lies 3
        // units down, inside the 12 units that the screen leaves free.
        row.RectTransform.AnchoredPosition = new(0, -(3 * Theme.Unit + Theme.TouchTarget / 2));
        row.Row(2 * Theme.Unit);
        var open = row.TextButton("Open", "Open", Looks.Secondary);
        var play = row.TextButton("Play", "Play", Looks.Primary, Icons.Play);
        overlay.Add(new ZelvoVideoDemoTest { mediaPlayer = player, openVideoButton = open, playButton = play });
        overlay.Add(new ZelvoVideoDemoDisplay { mediaPlayer = player });
    }
}
