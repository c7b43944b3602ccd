namespace Marvik.Shell;

/// <summary>An event that hands each listener a callback to call when it has done its part.</summary>
public sealed class CallBackEvent : EngineEvent<Action>;
