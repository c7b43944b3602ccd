using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule;

/// <summary>The answer of the status check. New content is never reported for a version that does not fit.</summary>
public sealed class CheckForNewContentResult
{
    /// <summary>The stored or shipped record.</summary>
    public AppContent? oldAppContent;

    public bool oldContentAvailable;
    public bool newContentAvailable;

    /// <summary>True as well when the server's status could not be fetched.</summary>
    public bool isServerVersionCompatible = true;

    /// <summary>Why the server's status could not be had, in plain words, or null when it was.</summary>
    public string? statusFailure;
}
