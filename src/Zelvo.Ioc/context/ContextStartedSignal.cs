namespace Zelvo.Ioc;

/// <summary>Dispatched by a context's own launch step; a context that replaces that step does not dispatch it.</summary>
public sealed class ContextStartedSignal : Signal;
