namespace Zelvo.Rendering;

/// <summary>No window with an OpenGL 3.3 core context could be opened, or there is no display at all.</summary>
public sealed class GlWindowException(string message, string reason, bool noDisplay) : InvalidOperationException(message)
{
    /// <summary>The windowing library's own words.</summary>
    public string Reason { get; } = reason;

    public bool NoDisplay { get; } = noDisplay;
}
