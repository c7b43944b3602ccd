using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.RoutingModule.Api;

/// <summary>Routes to the state of this id; refused while another route change runs.</summary>
public sealed class RoutingSignal : Signal<string>;

/// <summary>Ends every route change that succeeded.</summary>
public sealed class RoutingCompletedSignal : Signal<RoutingData>;

/// <summary>A route change was refused or aborted: destination id, current state id (absent before the first route), message.</summary>
public sealed class RoutingErrorSignal : Signal<string?, string?, string>;

/// <summary>Routes through the states one after another, each a frame after the last change completed; any routing error ends it.</summary>
public sealed class SequenceRoutingSignal : Signal<List<string>>;

/// <summary>Routes and resolves the promise once the state is reached, or fails it when the route is refused or aborted.</summary>
public sealed class RoutingWithCompletedPromiseSignal : Signal<string, Promise>;

/// <summary>Routes back to the state below the top of the state stack.</summary>
public sealed class PreviousStateRoutingSignal : Signal;

/// <summary>Routes back to the state that was current before the current one, going back or not.</summary>
public sealed class PreceedingStateRoutingSignal : Signal;
