using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// Routes through the states one after another, each a frame after a route change completed, so that the views reacting
/// to that completion have their frame. Any routing error heard meanwhile, also about somebody else's request, ends it.
/// Its listeners and its routine keep it alive.
/// </summary>
public sealed class SequenceRoutingCommand(List<string>? sequenceOfStates, IRoutineRunner runner) : Command, ISequenceRoutingCommand
{
    [Inject] public RoutingSignal RoutingSignal { get; set; } = null!;
    [Inject] public RoutingCompletedSignal RoutingCompletedSignal { get; set; } = null!;
    [Inject] public RoutingErrorSignal RoutingErrorSignal { get; set; } = null!;

    int _currentIndex;

    public override void Execute()
    {
        _currentIndex = 0;
        if (sequenceOfStates is null)
        {
            RoutingErrorSignal.Dispatch("null", "unknown", $"[{nameof(SequenceRoutingCommand)}] statesToShowInSequence may not be null!");
            return;
        }

        if (sequenceOfStates.Count > 0)
            StartState();
    }

    void StartState()
    {
        RoutingErrorSignal.AddListener(OnError);
        RoutingCompletedSignal.AddListener(OnCompleted);
        RoutingSignal.Dispatch(sequenceOfStates![_currentIndex]);
    }

    void StopListening()
    {
        RoutingErrorSignal.RemoveListener(OnError);
        RoutingCompletedSignal.RemoveListener(OnCompleted);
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
