using Zelvo.Ioc;

namespace Zelvo.FilmAugment;

/// <summary>A film began waiting for its stream.</summary>
public sealed class ShowFilmstreamLoadingAnimationSignal : Signal;

/// <summary>A film's stream goes on.</summary>
public sealed class StopFilmstreamLoadingAnimationSignal : Signal;

/// <summary>A stalled stream was given up.</summary>
public sealed class StreamingNotWorkingSignal : Signal;

/// <summary>The film's controls were hidden after a time without a touch.</summary>
public sealed class OnHideVideoControOnUserInactivityTimeWindowReachedSignal : Signal;

/// <summary>A touch brought the hidden controls back.</summary>
public sealed class OnShowVideoControlsOnScreenClickedAfterUserInactivitySignal : Signal;
