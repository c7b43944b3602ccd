namespace Zelvo.VideoTools;

/// <summary>A black strip along the bottom of the screen that shows which events a video player has sent at least once.</summary>
public abstract class VideoEventStrip : Component
{
    public VideoPlayer? mediaPlayer;
    public string content = "";
    public bool metaDataReady;
    public bool readyToPlay;
    public bool firstFrameReady;
    public bool started;
    public bool error;

    ImmediateOverlay? overlay;

    /// <summary>The player's event callback; flags are set and never cleared.</summary>
    public virtual void OnEvent(VideoPlayer player, VideoEvent eventType, int errorCode)
    {
        switch (eventType)
        {
            case VideoEvent.MetaDataReady:
                metaDataReady = true;
                break;
            case VideoEvent.ReadyToPlay:
                readyToPlay = true;
                break;
            case VideoEvent.Started:
                started = true;
                break;
            case VideoEvent.FirstFrameReady:
                firstFrameReady = true;
                break;
            case VideoEvent.Error:
                error = true;
                break;
        }
    }

    /// <summary>The strip's line for the flags as they are now.</summary>
    public abstract string Describe();

    protected override void OnUpdate()
    {
        content = Describe();
        var height = (int)(Screen.Height * 2f / 100);
        overlay = overlay.OrNull() ?? SceneObject.GetOrAdd<ImmediateOverlay>();
        var strip = new Rect(0, 0, Screen.Width, height);
        overlay.Box(strip, Color.Black);
        overlay.Label(strip, content, height, Color.White);
    }
}
