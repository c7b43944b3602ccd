using Zelvo.Ioc;

/// <summary>Starts the loading animation.</summary>
public sealed class StartLoadingAnimationSignal : Signal;

/// <summary>Stops the loading animation at the end of its current cycle.</summary>
public sealed class StopLoadingAnimationSignal : Signal;

/// <summary>Runs the loading animation for the seconds; the promise resolves once it has stopped.</summary>
public sealed class RunLoadingAnimationForSeconds : Signal<float, Promise>;

/// <summary>Sent by the loading screen when its timed animation has ended.</summary>
public sealed class OnLoadingAnimationFinishedSignal : Signal;

/// <summary>Sent by the loading screen once it is hidden.</summary>
public sealed class OnLoadingAnimationHiddenSignal : Signal;
