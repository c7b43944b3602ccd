using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>An element's go-to-previous property asks for the app's default back button.</summary>
public sealed class ShowGoToPreviousButtonSignal : Signal;

/// <summary>An element's go-to-previous property gives the default back button up; requests are not counted.</summary>
public sealed class HideGoToPreviousButtonSignal : Signal;

/// <summary>Shows the app's one default back button and makes it tappable.</summary>
public sealed class ShowGoToSituationBeforeLastTriggerSignal : Signal;

/// <summary>Hides the app's one default back button.</summary>
public sealed class HideGoToSituationBeforeLastTriggerSignal : Signal;
