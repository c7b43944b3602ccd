using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Shows the app's one default back button and makes it tappable.</summary>
public sealed class ShowGoToSituationBeforeLastTriggerSignal : Signal;

public sealed class HideGoToSituationBeforeLastTriggerSignal : Signal;
