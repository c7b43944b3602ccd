namespace Zelvo.Voz;

/// <summary>A state change that did not start: another change runs, or no state is registered for the destination.</summary>
public sealed class StateChangeRefusedException(string message) : Exception(message);
