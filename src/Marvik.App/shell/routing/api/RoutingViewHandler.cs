/*
 * Lets an object that is not a RoutingView answer routing's questions for a view id. Init stores
 * the owner's callbacks and subscribes to three shared signals; existence and validation requests
 * are answered on the matching response signals, while membership changes go to the owner's
 * callback. Dispose ends the subscriptions.
 */
using Zelvo.RoutingModule.Impl;

namespace Zelvo.RoutingModule.Api;

/// <summary>Takes part in route changes for its owner under one view id, from <see cref="Init"/> until <see cref="Dispose"/>.</summary>
public sealed class RoutingViewHandler(
    ViewExistRequestSignal viewExistRequest,
    ViewExistResponseSignal viewExistResponse,
    RoutingValidationRequestSignal validationRequest,
    RoutingValidationResponseSignal validationResponse,
    RoutingStateMembersSignal stateMembers) : IRoutingViewHandler
{
    string _id = "";
    RoutingStateMembershipChangedDelegate? _RoutingStateMembershipChangedCallback;
    IRoutingTransitionValidator? _validator;
    Action? _callbackOnViewExistRequest;

    public void Init(
        string id,
        RoutingStateMembershipChangedDelegate RoutingStateMembershipChangedCallback,
        IRoutingTransitionValidator? validator = null,
        Action? callbackOnViewExistRequest = null)
    {
        // Checked before anything is stored or subscribed, so a failed Init leaves the handler as
        // it was.
        ArgumentNullException.ThrowIfNull(RoutingStateMembershipChangedCallback);
        (_id, _RoutingStateMembershipChangedCallback) = (id, RoutingStateMembershipChangedCallback);
        (_validator, _callbackOnViewExistRequest) = (validator, callbackOnViewExistRequest);
        viewExistRequest.AddListener(OnViewExistRequest);
        validationRequest.AddListener(OnValidationRequest);
        stateMembers.AddListener(OnStateMembersChanged);
    }

    public void Dispose()
    {
        viewExistRequest.RemoveListener(OnViewExistRequest);
        validationRequest.RemoveListener(OnValidationRequest);
        stateMembers.RemoveListener(OnStateMembersChanged);
    }

    void OnViewExistRequest(HashSet<string> ids)
    {
        // Runs on each request, even one that does not name this id, and before the answer is
        // given.
        _callbackOnViewExistRequest?.Invoke();
        if (ids.Contains(_id))
            viewExistResponse.Dispatch(_id);
    }

    void OnValidationRequest(HashSet<string> ids)
    {
        // Without a validator the answer is yes; a request that does not name this id gets no
        // answer.
        if (ids.Contains(_id))
            validationResponse.Dispatch(_id, _validator?.IsRoutingTransitionValid() ?? true);
    }

    /// <summary>
    /// Removal is reported before addition, so an id in both sets hears false, then true, and ends
    /// as a member. The callback is set by then, as Init stores it before subscribing.
    /// </summary>
    void OnStateMembersChanged(HashSet<string> removed, HashSet<string> added)
    {
        if (removed.Contains(_id))
            _RoutingStateMembershipChangedCallback!(false);

        if (added.Contains(_id))
            _RoutingStateMembershipChangedCallback!(true);
    }
}
