using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Leave the current state and enter the given one. The promise resolves once it is entered (at once when it is current
/// already) and fails when entering failed or the change was refused: another change runs, or no state is registered for it.
/// </summary>
/// <remarks>
/// The change command hears this before any listener added later, so a change that completes inside the dispatch has
/// already sent <see cref="StateHasChangedSignal"/> when they hear it. A listener that locks controls until the change has
/// ended locks only while <see cref="IAppStateModel.GetIsStateChanging"/> is true.
/// </remarks>
public sealed class ChangeStateSignal : Signal<StateEnum, Promise>;

/// <summary>A change has completed, also one to the state that was current; and the machine is idle again after a failed entry.</summary>
public sealed class StateHasChangedSignal : Signal;

/// <summary>The entry of this state failed; the change command sends it after failing the requester's promise.</summary>
public sealed class OnStateEnterFailedSignal : Signal<StateEnum>;

/// <summary>Enters the states one after another.</summary>
public sealed class StartStateSequenceSignal : Signal<List<StateEnum>>;

public sealed class StateSequenceCompletedSignal : Signal;

/// <summary>Carries the state whose change failed; the states after it were not entered.</summary>
public sealed class StateSequenceAbortedSignal : Signal<StateEnum>;
