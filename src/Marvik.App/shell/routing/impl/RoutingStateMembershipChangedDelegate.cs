namespace Zelvo.RoutingModule.Impl;

/// <summary>Told whether the view id has joined (true) or left the current routing state.</summary>
public delegate void RoutingStateMembershipChangedDelegate(bool isStateMember);
