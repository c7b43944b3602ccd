using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// Routes and resolves the promise once the destination is reached. A request refused because another change runs waits
/// for that change: it resolves when that one ends in the same destination and fails otherwise. A route that aborts
/// fails the promise, so that callers can lift the curtain and unlock their controls.
/// </summary>
public sealed class RoutingWithCompletedPromiseCommand(
    string destinationId,
    Promise promiseCompleted,
    RoutingSignal routing,
    RoutingCompletedSignal routingCompleted,
    RoutingErrorSignal routingError,
    IRoutingStateModel stateModel) : Command
{
    const string Name = nameof(RoutingWithCompletedPromiseCommand);

    public override void Execute()
    {
        routingCompleted.AddListener(OnCompleted);
        routingError.AddListener(OnError);
        Retain();
        routing.Dispatch(destinationId);
    }

    void OnCompleted(RoutingData data)
    {
        if (data.currentStateId == destinationId)
            End(promiseCompleted.Resolve);
        else
            End(() => promiseCompleted.ReportFail(new RoutingFailedException(destinationId,
                $"[{Name}] Routing to {destinationId} was refused while routing to {data.currentStateId}.")));
    }

    /// <summary>A change that aborts has cleared the flag already; a refusal leaves it set for the change that runs.</summary>
    void OnError(string? destination, string? currentStateId, string message)
    {
        if (!stateModel.RoutingInProgress)
            End(() => promiseCompleted.ReportFail(new RoutingFailedException(destinationId, message)));
    }

    void End(Action settle)
    {
        routingCompleted.RemoveListener(OnCompleted);
        routingError.RemoveListener(OnError);
        settle();
        Release();
    }
}
