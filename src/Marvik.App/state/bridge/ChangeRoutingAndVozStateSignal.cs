using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Changes the routing state and the app state together.</summary>
public sealed class ChangeRoutingAndVozStateSignal : Signal<RoutingVozDataVO>;
