using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// Routes through the states one after another, each a frame after a route change completed, so that the views reacting
/// to that completion have their frame. Any routing error heard meanwhile, also about somebody else's request, ends it.
/// Its listeners and its routine keep it alive.
/// </summary>
public sealed class SequenceRoutingCommand(
    List<string>? sequenceOfStates,
    RoutingSignal routing,
    RoutingCompletedSignal routingCompleted,
    RoutingErrorSignal routingError,
    IRoutineRunner runner) : Command
{
    int _currentIndex;

    public override void Execute()
    {
        _currentIndex = 0;
        if (sequenceOfStates is null)
        {
            routingError.Dispatch("null", "unknown", $"[{nameof(SequenceRoutingCommand)}] statesToShowInSequence may not be null!");
            return;
        }

        if (sequenceOfStates.Count > 0)
            StartState();
    }

    void StartState()
    {
        routingError.AddListener(OnError);
        routingCompleted.AddListener(OnCompleted);
        routing.Dispatch(sequenceOfStates![_currentIndex]);
    }

    void StopListening()
    {
        routingError.RemoveListener(OnError);
        routingCompleted.RemoveListener(OnCompleted);
    }

    void OnError(string? destinationId, string? currentStateId, string message) => StopListening();

    void OnCompleted(RoutingData data)
    {
        StopListening();
        runner.StartRoutine(NextAfterAFrame());
    }

    IEnumerator<Wait> NextAfterAFrame()
    {
        yield return Wait.Frame;
        if (++_currentIndex < sequenceOfStates!.Count)
            StartState();
    }
}
