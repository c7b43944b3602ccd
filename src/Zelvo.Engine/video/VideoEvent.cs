namespace Zelvo.Engine;

/// <summary>What a <see cref="VideoPlayer"/> reports, in the order an opening gives them.</summary>
public enum VideoEvent
{
    MetaDataReady,
    ReadyToPlay,
    FirstFrameReady,
    Started,
    FinishedPlaying,
    Stalled,
    Unstalled,
    ResolutionChanged,
    Closing,
    Error,
}
