using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Api;

/// <summary>Answers for a routing view id in a scene; its mediator relays the route changes to it.</summary>
public class RoutingView : View
{
    public string _RoutingViewID = "";

    List<IRoutingTransitionValidator>? _transitionValidatorList;

    public string Id => _RoutingViewID;

    public EngineEvent<bool> OnRoutingStateMembershipChanged { get; } = new();

    /// <summary>Called by the mediator at its registration; validators can be added only after it.</summary>
    public void Init() => _transitionValidatorList = [];

    public void DispatchRoutingStateMembershipChanged(bool isStateMember)
    {
        if (OnRoutingStateMembershipChanged.ListenerCount > 0)
            OnRoutingStateMembershipChanged.Invoke(isStateMember);
    }

    /// <summary>Asks every validator, also after one said no.</summary>
    public bool ValidateRoutingTransition()
    {
        var valid = true;
        foreach (var validator in _transitionValidatorList ?? [])
            valid &= validator.IsRoutingTransitionValid();

        return valid;
    }

    public void AddRoutingTransitionValidator(IRoutingTransitionValidator validator) =>
        (_transitionValidatorList ?? throw new InvalidOperationException($"[{nameof(RoutingView)}] '{Id}' has no mediator yet."))
            .Add(validator);

    public void RemoveRoutingTransitionValidator(IRoutingTransitionValidator validator) => _transitionValidatorList?.Remove(validator);

    protected override void OnDestroy()
    {
        OnRoutingStateMembershipChanged.RemoveAllListeners();
        _transitionValidatorList?.Clear();
        base.OnDestroy();
    }
}
