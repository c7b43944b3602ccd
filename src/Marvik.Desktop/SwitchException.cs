namespace Marvik.Desktop;

/// <summary>A command line that cannot be followed; the message is the one line shown to the user.</summary>
public sealed class SwitchException(string message) : Exception(message);
