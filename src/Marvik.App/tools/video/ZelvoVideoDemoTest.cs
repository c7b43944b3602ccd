namespace Zelvo.VideoTools;

/// <summary>An open button and a play button for the player's own video.</summary>
public sealed class ZelvoVideoDemoTest : Component
{
    public VideoPlayer? mediaPlayer;
    public Button? playButton;
    public Button? openVideoButton;

    public void PlayVideo() => mediaPlayer?.Play();

    /// <summary>Opens the video at the player's own path, without starting it.</summary>
    public void OpenVideo() => mediaPlayer?.Open(mediaPlayer.Path, autoStart: false);

    protected override void OnStart()
    {
        playButton?.OnClick.AddListener(PlayVideo);
        openVideoButton?.OnClick.AddListener(OpenVideo);
    }
}
