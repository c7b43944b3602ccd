using Zelvo.UpdateContentModule.Api;

/// <summary>The update screen's progress: an ember arc that fills its ring, faded in when the update starts and out at the end.</summary>
public sealed class ContainerProgressLook : Component, IContainerAnimation
{
    const float FadeSeconds = 0.5f;

    public CanvasGroup? canvasGroup;
    public Image? fill;
    public Label? percent;

    public void OnProgress(float progress)
    {
        if (fill is not null)
            fill.FillAmount = progress;

        if (percent is not null)
            percent.Text = $"{MathF.Round(progress * 100):0}%";
    }

    public void StartAnimation() => Fade(1);

    public void HideAnimation() => Fade(0);

    void Fade(float alpha)
    {
        if (canvasGroup is null)
            return;

        Tween.KillAll(canvasGroup);
        Tween.To(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, FadeSeconds).For(canvasGroup);
    }
}
