using Zelvo.UIModule;

/// <summary>
/// The opening: a text banner fades and moves away, then the logo grows from a reference rectangle to fill its frame and
/// its material reveals it; at the very end the caller's callback runs. Every duration follows the animation speed.
/// </summary>
public sealed class MarvikLogoOpeningAnimation : Component
{
    public const string GradientCutoff = "_GradientCutoff";
    public const string Cutoff = Shaders.Cutoff;

    const float RevealSeconds = 0.5f;

    static readonly Vector2 bannerEnd = new(0, 26.6f);

    public SceneObject? animationPart1;
    public RectTransform? movingTextBanner;
    public Graphic? bannerTextGuss;
    public float durationBannerFade = 0.4f;
    public float durrationBannerMove = 1;
    public float delayBannerMove = 1;
    public Easing easeBannerFade = Ease.OutQuad;
    public Easing easeBannerMove = Ease.OutQuad;
    public RectTransform? referenceRect;
    public RectTransform? finalRect;
    public RectTransform? animationParent;
    public Material? mat;
    public float durationLogo;
    public Easing easeLogoScale = Ease.OutQuad;
    public Easing easeMaterial = Ease.OutQuad;
    public Vector2 startBannerPosition;
    public Color startColor;
    public Material? copiedMat;
    public Image? finalRectImage;
    public Action? startAnimationCompletionCallback;

    /// <summary>Plays the whole sequence and calls <paramref name="completionCallback"/> once, at its end.</summary>
    public void StartAnimation(Action completionCallback)
    {
        // A start during a run begins afresh: the run under way ends without its callback.
        Tween.KillAll(this);
        animationPart1?.SetActive(true);
        referenceRect?.SceneObject.SetActive(true);
        finalRect?.SceneObject.SetActive(false);
        movingTextBanner?.AnchoredPosition = startBannerPosition;
        bannerTextGuss?.Color = startColor;
        startAnimationCompletionCallback = completionCallback;
        if (referenceRect is null || finalRect is null || animationParent is null || !finalRectImage.IsAlive())
        {
            Log.Error(this, "The logo, its reference rectangle, its frame or its image is not set; the opening is skipped.");
            Complete();
            return;
        }

        StartBannerAnimation(OnBannerAnimationCompletet);
    }

    /// <summary>Fades the banner's text at once and moves the banner away after a pause; calls back when the move has ended.</summary>
    public void StartBannerAnimation(Action completionCallback)
    {
        if (bannerTextGuss.IsAlive())
        {
            var text = bannerTextGuss;
            Tween.To(() => text.Color.A, alpha => text.Color = text.Color.WithAlpha(alpha), 0, Scaled(durationBannerFade)).Eased(easeBannerFade).For(this);
        }

        if (!movingTextBanner.IsAlive())
        {
            Tween.Call(Scaled(delayBannerMove + durrationBannerMove), completionCallback).For(this);
            return;
        }

        movingTextBanner.SlideTo(bannerEnd, Scaled(durrationBannerMove)).For(this)
            .Delayed(Scaled(delayBannerMove)).Eased(easeBannerMove).OnComplete(completionCallback);
    }

    /// <summary>Swaps the reference rectangle for the logo, hidden by its material, and lets it grow.</summary>
    public void OnBannerAnimationCompletet()
    {
        finalRectImage!.Material?.Set(GradientCutoff, 0.99f);
        finalRectImage.Material = copiedMat;
        copiedMat.OrNull()?.Set(Cutoff, 1);
        SetFinalRectLocation();
        referenceRect!.SceneObject.SetActive(false);
        finalRect!.SceneObject.SetActive(true);
        AnimateLogo();
    }

    /// <summary>
    /// Gives the logo anchors in its frame that cover exactly where the reference rectangle is on screen, whatever its
    /// parent, anchors and offsets: its corners are read in the frame's own space.
    /// </summary>
    public void SetFinalRectLocation()
    {
        var (reference, frame) = (referenceRect!, animationParent!);
        var corners = reference.WorldCorners;
        var area = frame.Rect;
        Vector2 InFrame(Vector3 corner) => (frame.InverseTransformPoint(corner).XY - area.Min) / area.Size;
        (finalRect!.AnchorMin, finalRect.AnchorMax) = (InFrame(corners[0]), InFrame(corners[2]));
        finalRect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Grows the logo to its frame, then reveals it; the end calls back and hides the first part.</summary>
    public void AnimateLogo()
    {
        var (logo, growing) = (finalRect!, Scaled(durationLogo));
        Tween.To(() => logo.AnchorMin, value => logo.AnchorMin = value, Vector2.Zero, growing).Eased(easeLogoScale).For(this);
        Tween.To(() => logo.AnchorMax, value => logo.AnchorMax = value, Vector2.One, growing).Eased(easeLogoScale).For(this);
        if (finalRectImage!.Material is not { } material)
        {
            Tween.Call(growing, Complete).For(this);
            return;
        }

        Reveal(material, GradientCutoff, growing);
        Reveal(material, Cutoff, growing).OnComplete(Complete);
    }

    protected override void OnStart()
    {
        referenceRect?.SceneObject.SetActive(true);
        finalRect?.SceneObject.SetActive(false);
        finalRectImage = finalRect?.SceneObject.Find<Image>();
        copiedMat = mat is null ? null : new Material(mat);
        startBannerPosition = movingTextBanner?.AnchoredPosition ?? default;
        startColor = bannerTextGuss?.Color ?? Color.White;
    }

    Tween Reveal(Material material, string property, float delay) =>
        Tween.To(() => material.GetFloat(property), value => material.Set(property, value), 0, Scaled(RevealSeconds))
            .Delayed(delay).Eased(easeMaterial).For(this);

    /// <summary>Calls back once per start, before the first part goes.</summary>
    void Complete()
    {
        var callback = startAnimationCompletionCallback;
        startAnimationCompletionCallback = null;
        callback?.Invoke();
        animationPart1?.SetActive(false);
    }

    static float Scaled(float seconds) => seconds * AnimationSpeed.speedFactor;
}
