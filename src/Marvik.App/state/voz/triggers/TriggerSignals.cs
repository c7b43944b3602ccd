using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Runs a trigger. The promise resolves when it has finished and fails when its state change failed or was refused; the
/// flag asks that a curtain the trigger showed be hidden at the end.
/// </summary>
public sealed class TriggerVozStatesElementsSignal : Signal<TriggerSettings, Promise, bool>;

/// <summary>A trigger begins: whether it changes state, the state current now, and the destination as set.</summary>
public sealed class OnVozTriggerHasStarted : Signal<bool, StateEnum, StateEnum>;

/// <summary>A trigger has ended, whether it succeeded or not.</summary>
public sealed class OnVozTriggerHasFinished : Signal;
