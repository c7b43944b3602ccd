using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.Voz;

/// <summary>
/// Routes and changes the state in the order asked, under the curtain if asked. However it ends, completed, refused,
/// failed or with an unknown order, it hides the curtain it showed and releases itself, once.
/// </summary>
public sealed class ChangeRoutingAndVozStateCommand(
    RoutingVozDataVO routingVozData, RoutingWithCompletedPromiseSignal routingWithPromiseSignal, ChangeStateSignal changeStateSignal,
    BlendingService blendingService) : Command
{
    bool isBlendingHiding;

    public override void Execute()
    {
        isBlendingHiding = false;
        Retain();
        if (routingVozData.useBlending)
            blendingService.ShowBlende(false).Then(Change);
        else
            Change();
    }

    void Change()
    {
        switch (routingVozData.stateChangeOrder)
        {
            case StateChangeOrder.SIMULTANEOUS:
                Route();
                ChangeState();
                Finish();
                break;
            case StateChangeOrder.ROUTING_THEN_VOZ:
                Route().Then(() => ChangeState().Then(Finish).Fail(Failed)).Fail(Failed);
                break;
            case StateChangeOrder.VOZ_THEN_ROUTING:
                ChangeState().Then(() => Route().Then(Finish).Fail(Failed)).Fail(Failed);
                break;
            default:
                Log.Error(this, $"enumStateChangeOrder = '{routingVozData.stateChangeOrder}' is unknown.");
                Finish();
                break;
        }
    }

    Promise Route()
    {
        var routed = new Promise();
        routingWithPromiseSignal.Dispatch(routingVozData.arRoutingDestinationId, routed);
        return routed;
    }

    Promise ChangeState()
    {
        var changed = new Promise();
        changeStateSignal.Dispatch(routingVozData.arVozDestinationState, changed);
        return changed;
    }

    /// <summary>The step after the one that failed does not run.</summary>
    void Failed(Exception exception)
    {
        Log.Warning(this, $"Changing to '{routingVozData.arRoutingDestinationId}' and {routingVozData.arVozDestinationState} "
            + $"ended early: {exception.Message}");
        Finish();
    }

    void Finish()
    {
        if (routingVozData.useBlending && !isBlendingHiding)
        {
            isBlendingHiding = true;
            blendingService.HideBlende(false);
        }

        Release();
    }
}
