namespace Zelvo.UIModule;

/// <summary>The screen turned from <see cref="previous"/> to <see cref="current"/>.</summary>
public sealed record ScreenOrientationChange(ScreenOrientation previous, ScreenOrientation current);

/// <summary>The app-wide orientation event.</summary>
public sealed class OrientationChangedEvent : EngineEvent<ScreenOrientationChange>;
