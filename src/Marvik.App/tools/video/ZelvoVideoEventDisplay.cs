namespace Zelvo.VideoTools;

/// <summary>The strip with a sixth flag; its <see cref="OnEvent"/> is wired to a player by the scene, not by itself.</summary>
public sealed class ZelvoVideoEventDisplay : VideoEventStrip
{
    public bool resolutionChanged;

    public override void OnEvent(VideoPlayer player, VideoEvent eventType, int errorCode)
    {
        if (eventType == VideoEvent.ResolutionChanged)
            resolutionChanged = true;

        base.OnEvent(player, eventType, errorCode);
    }

    public override string Describe() =>
        $"metadataReady = {metaDataReady}, readyToPlay = {readyToPlay}, firstFrameReady = {firstFrameReady}, started = {started}, error = {error}, resolutionChanged = {resolutionChanged}";
}
