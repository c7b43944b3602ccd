using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Restores the situation that the last trigger saved, and forgets it.</summary>
public sealed class GoToSituationBeforeLastButtonOrTriggerSignal : Signal<BlendeSettingsValueObject>;

/// <summary>The same; the promise resolves once the situation is restored, and fails when its state could not be entered.</summary>
public sealed class GoToSituationBeforeLastButtonOrTriggerWithCallbackSignal : Signal<BlendeSettingsValueObject, Promise>;
