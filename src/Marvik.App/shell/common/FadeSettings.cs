namespace Zelvo.UIModule;

/// <summary>Where a fade goes and how: the alpha to reach, in seconds, with an easing.</summary>
public sealed class FadeSettings(float alpha = 1, float duration = 1, Easing? ease = null)
{
    public float alpha = alpha;
    public float duration = duration;
    public Easing ease = ease ?? Ease.OutQuad;
}
