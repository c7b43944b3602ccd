namespace Zelvo.RoutingModule.Api;

/// <summary>Told whether a routing view now belongs to the current state.</summary>
public delegate void RoutingStateMembershipChangedDelegate(bool isStateMember);
