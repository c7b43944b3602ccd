namespace Zelvo.VideoTools;

/// <summary>Subscribes to its player, logs every event by name and shows five flags in the strip.</summary>
public sealed class ZelvoVideoDemoDisplay : VideoEventStrip
{
    public override void OnEvent(VideoPlayer player, VideoEvent eventType, int errorCode)
    {
        Log.Info(this, ">>>>>>>>" + eventType);
        base.OnEvent(player, eventType, errorCode);
    }

    public override string Describe() =>
        $"metadataReady = {metaDataReady}, readyToPlay = {readyToPlay}, firstFrameReady = {firstFrameReady}, started = {started}, error = {error} ";

    protected override void OnStart() => mediaPlayer?.Events += OnEvent;

    protected override void OnDestroy() => mediaPlayer?.Events -= OnEvent;
}
