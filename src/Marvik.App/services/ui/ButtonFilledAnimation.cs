/*
 * Tweens an image's fill amount from one value to another and then calls back. Without a living
 * image it calls back at once, so a routing step waiting on it still goes on.
 */
namespace Zelvo.UIModule;

/// <summary>Fills a button's image before a routing step goes on.</summary>
public sealed class ButtonFilledAnimation : Component, IRoutingAfterAnimationFinished
{
    public Image? imageFilled;
    public float fillFrom;
    public float fillTo = 1;

    /// <summary>Seconds.</summary>
    public float duration = 0.5f;

    public Easing ease = Ease.OutQuad;
    public float startFillAmount;

    public void StartAnimation(Action onAnimationFinished)
    {
        if (!imageFilled.IsAlive())
        {
            onAnimationFinished();
            return;
        }

        var image = imageFilled;
        image.FillAmount = fillFrom;
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, fillTo, duration).Eased(ease).For(image)
            .OnComplete(onAnimationFinished);
    }

    public void ResetToStart()
    {
        if (imageFilled.IsAlive())
            imageFilled.FillAmount = startFillAmount;
    }

    /// <summary>
    /// Overwrites any preset value with the fill found at start, which ResetToStart later restores;
    /// 0 without an image.
    /// </summary>
    protected override void OnStart() => startFillAmount = imageFilled.OrNull()?.FillAmount ?? 0;
}
