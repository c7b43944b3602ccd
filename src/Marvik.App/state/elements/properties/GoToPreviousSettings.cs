namespace Zelvo.Voz;

/// <summary>How an element's settings ask for the scene's default back button.</summary>
public sealed class GoToPreviousSettings
{
    /// <summary>The element shows the default back button while it exists.</summary>
    public bool useDefaultGoToPreviousButton = true;
}
