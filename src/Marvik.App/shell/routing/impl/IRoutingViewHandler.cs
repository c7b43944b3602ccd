namespace Zelvo.RoutingModule.Impl;

/// <summary>Lets any object take part in routing under a view id; each injection gives a handler of its own.</summary>
public interface IRoutingViewHandler
{
    void Init(
        string id,
        RoutingStateMembershipChangedDelegate RoutingStateMembershipChangedCallback,
        IRoutingTransitionValidator? validator = null,
        Action? callbackOnViewExistRequest = null);

    void Dispose();
}
