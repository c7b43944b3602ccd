using Zelvo.Ioc;

namespace Zelvo.StoveConfig;

/// <summary>Light (true) or put out (false) the fire of every stove on stage.</summary>
public sealed class ActivateFireSignal : Signal<bool>;

/// <summary>Show (true) or hide (false) the flue pipe of every stove on stage.</summary>
public sealed class ShowPipeSignal : Signal<bool>;

/// <summary>Show the floor plate of this id (0 drop, 1 round arch, 2 rectangle), hiding the one shown before.</summary>
public sealed class ShowFuSchuSignal : Signal<int>;

/// <summary>Hide the floor plate.</summary>
public sealed class HideFuSchuSignal : Signal;

/// <summary>A stove model has been made; the panel adopts its settings.</summary>
public sealed class InitStoveConfigUIWithSettings : Signal<OfenSettings?>;
