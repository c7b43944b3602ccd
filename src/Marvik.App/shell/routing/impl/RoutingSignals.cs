using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Which of these view ids exist? Participants answer during the dispatch.</summary>
public sealed class ViewExistRequestSignal : Signal<HashSet<string>>;

public sealed class ViewExistResponseSignal : Signal<string>;

/// <summary>May these existing views be hidden? Participants answer during the dispatch.</summary>
public sealed class RoutingValidationRequestSignal : Signal<HashSet<string>>;

/// <summary>View id and whether it may be hidden.</summary>
public sealed class RoutingValidationResponseSignal : Signal<string, bool>;

/// <summary>The view ids that left the current state, then those that joined it.</summary>
public sealed class RoutingStateMembersSignal : Signal<HashSet<string>, HashSet<string>>;

/// <summary>Copies the view template at this resource path into the app; answered during the dispatch.</summary>
public sealed class InstantiateViewSignal : Signal<string>;

public sealed class InstantiateViewCompletedSignal : Signal;

public sealed class InstantiateViewErrorSignal : Signal<string>;
