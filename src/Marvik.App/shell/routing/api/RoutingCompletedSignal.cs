using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.RoutingModule.Api;

/// <summary>The end of every route change, with what it showed and hid; it also starts that change's view transition.</summary>
public sealed class RoutingCompletedSignal : Signal<RoutingData>;
