using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.TransitionModule.Api;

/// <summary>Plays a transition without a route change.</summary>
public sealed class TransitionSignal : Signal<RoutingData>;

/// <summary>Sent once at the end of every transition.</summary>
public sealed class TransitionCompletedSignal : Signal;

/// <summary>A transition that could not be played, with the reason.</summary>
public sealed class TransitionErrorSignal : Signal<string>;
