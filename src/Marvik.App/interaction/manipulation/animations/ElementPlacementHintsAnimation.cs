/// <summary>Fades hint images in and out at the object's place.</summary>
public sealed class ElementPlacementHintsAnimation : AUIEditModeHelpAnimation
{
    /// <summary>
    /// Slots may be empty or hold destroyed images; Images() skips those at each use.
    /// </summary>
    public Image?[] imagesToFade = [];
    public Transform? imagesParent;
    public float fadeInDuration = 1;
    public float fadeOutDuration = 0.3f;
    public Easing easeFadeIn = InCirc;
    public Easing easeFadeOut = OutCirc;

    public override void PositionAt(Vector3 worldPosition)
    {
        if (imagesParent.IsAlive())
            imagesParent.Position = worldPosition;
    }

    public override void RotateTo(Quaternion worldRotation)
    {
        if (imagesParent.IsAlive())
            imagesParent.Rotation = worldRotation;
    }

    /// <summary>A fade-out still running goes on beside it.</summary>
    public override void ShowAnimation()
    {
        foreach (var image in Images())
            Fade(image, 1, fadeInDuration, easeFadeIn);
    }

    public override void HideAnimation()
    {
        foreach (var image in Images())
        {
            // Stops a fade-in still under way, which would otherwise keep writing alpha against
            // the fade-out. It finds the tween because Fade ties it to the image with For.
            Tween.KillAll(image);
            Fade(image, 0, fadeOutDuration, easeFadeOut);
        }
    }

    protected override void OnStart()
    {
        // Only alpha is cleared, so the tint survives and the hints stay unseen until
        // ShowAnimation.
        foreach (var image in Images())
            image.Color = image.Color.WithAlpha(0);
    }

    /// <summary>The circular curves, which the engine's easings lack.</summary>
    static float InCirc(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// Rises steeply, then flattens: t = 0.5 already gives about 0.87, where InCirc gives about
    /// 0.13.
    /// </summary>
    static float OutCirc(float t) => MathF.Sqrt(1 - (t - 1) * (t - 1));

    IEnumerable<Image> Images() => imagesToFade.Where(image => image.IsAlive())!;

    /// <summary>
    /// Starts from the alpha the image has now, so an interrupted fade goes on without a jump.
    /// </summary>
    static void Fade(Image image, float alpha, float seconds, Easing ease) =>
        Tween.To(() => image.Color.A, value => image.Color = image.Color.WithAlpha(value), alpha, seconds).Eased(ease).For(image);
}
