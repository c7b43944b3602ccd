/*
 * Compares the ids carried by each routing signal with its view's own id and stays silent when
 * they don't match. Answers must go out inside the handler, because RoutingCommand removes its
 * response listener as soon as the request dispatch returns.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Answers the route changes' requests for its <see cref="RoutingView"/> and tells it of its membership.</summary>
public sealed class RoutingViewMediator(
    RoutingView view,
    ViewExistResponseSignal viewExistResponse,
    RoutingValidationResponseSignal validationResponse) : Mediator
{
    protected override void OnRegister() => view.Init();

    [ListensTo(typeof(ViewExistRequestSignal))]
    void OnViewExistRequest(HashSet<string> ids)
    {
        if (ids.Contains(view.Id))
            viewExistResponse.Dispatch(view.Id);
    }

    [ListensTo(typeof(RoutingValidationRequestSignal))]
    void OnValidationRequest(HashSet<string> ids)
    {
        if (ids.Contains(view.Id))
            validationResponse.Dispatch(view.Id, view.ValidateRoutingTransition());
    }

    [ListensTo(typeof(RoutingStateMembersSignal))]
    void OnStateMembersChanged(HashSet<string> removed, HashSet<string> added)
    {
        // Leaving is reported before joining. RoutingService takes ids found on both sides out of
        // a route, so a view that stays gets neither call.
        if (removed.Contains(view.Id))
            view.DispatchRoutingStateMembershipChanged(false);

        if (added.Contains(view.Id))
            view.DispatchRoutingStateMembershipChanged(true);
    }
}
