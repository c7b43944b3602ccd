namespace Zelvo.Voz;

/// <summary>How an element's settings ask for the app's default back button while the element is shown.</summary>
public sealed class GoToPreviousSettings
{
    public bool useDefaultGoToPreviousButton = true;
}
