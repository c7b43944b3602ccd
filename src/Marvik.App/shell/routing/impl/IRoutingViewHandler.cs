using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Lets any object take part in routing under a view id. Each injection gets a handler of its own.</summary>
public interface IRoutingViewHandler
{
    /// <param name="callbackOnViewExistRequest">Runs at every view-exist request of every route change, whatever ids it asks for.</param>
    void Init(
        string id,
        RoutingStateMembershipChangedDelegate RoutingStateMembershipChangedCallback,
        IRoutingTransitionValidator? validator = null,
        Action? callbackOnViewExistRequest = null);

    /// <summary>After this the handler answers nothing and hears nothing.</summary>
    void Dispose();
}
