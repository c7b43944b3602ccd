namespace Marvik.Desktop;

/// <summary>The app cannot run here, such as without a display; the message is the one line shown to the user.</summary>
public sealed class HostException(string message) : Exception(message);
