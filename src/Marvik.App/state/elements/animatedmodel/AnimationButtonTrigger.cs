namespace Zelvo.Voz;

/// <summary>A button of an animated model's template and the animator trigger that its click fires.</summary>
public sealed class AnimationButtonTrigger
{
    public Button? button;
    public string trigger = "";
}
