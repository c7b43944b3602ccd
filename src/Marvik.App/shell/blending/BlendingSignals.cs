using Zelvo.Ioc;

namespace Zelvo.Blending;

/// <summary>Fades the curtain in, then resolves the promise.</summary>
public sealed class ShowBlendeSignal : Signal<Promise>;

/// <summary>Fades the curtain out, then resolves the promise.</summary>
public sealed class HideBlendeSignal : Signal<Promise>;

public sealed class ShowBlendeInstantSignal : Signal<Promise>;

public sealed class HideBlendeInstantSignal : Signal<Promise>;

/// <summary>Stops the running fade where it is, without completing it.</summary>
public sealed class AbortCurrentFadeSignal : Signal;
