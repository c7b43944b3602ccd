namespace Zelvo.RoutingModule.Impl;

/// <summary>Lets a view veto being hidden by a route change.</summary>
public interface IRoutingTransitionValidator
{
    bool IsRoutingTransitionValid();
}
