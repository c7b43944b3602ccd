namespace Zelvo.UIModule;

/// <summary>
/// Makes a horizontal scroll view of cards a centring carousel: the cards near the screen's middle grow, up to
/// <see cref="maxScaleFactor"/> for the one right in it, and the scroll is pulled towards the nearest card so that it comes
/// to rest with one card centred. Distances are physical millimetres corrected for the screen's size, so the carousel feels
/// the same on a phone and a tablet. An optional slider mirrors the scroll and drives it while it is dragged.
/// </summary>
public sealed class FocusScroll : Component
{
    /// <summary>The diagonal, in inches, on which the millimetres are taken as they stand.</summary>
    public const float ReferenceDiagonalInInches = 5.1f;

    const float MillimetresPerDot = 0.03937008f;
    const float PullShare = 0.2f;
    const float VelocityKept = 0.97f;
    const float PullGain = -0.1f;

    public RectTransform? scrollContent;
    public ScrollRect? scrollRect;
    public Slider? slider;
    public float scalingThresholdInMM;
    public float maxScaleFactor = 1.4f;
    public float screenSizeCompensation = 1;

    public List<RectTransform> layoutGroupElements = [];
    public bool sliderIsUsed;
    public float pixelPerMM;
    public float scalingThresholdInPixel;
    public float velocityAddition;
    public float smallestDistance = float.PositiveInfinity;
    public bool initialized;

    /// <summary>Takes the cards as they are now; cards added later are not scaled.</summary>
    public void Init()
    {
        layoutGroupElements = scrollContent is null
            ? []
            : [.. scrollContent.Children.OfType<RectTransform>().Where(card => card.SceneObject.ActiveInHierarchy)];
        screenSizeCompensation = GetScreenSizeCompensation();
        if (slider is not null)
            SetupSliderEvents();

        AdjustSizeAccordingToCenterPosition();
        initialized = true;
    }

    /// <summary>The reference diagonal divided by this screen's diagonal in inches.</summary>
    public static float GetScreenSizeCompensation()
    {
        var inches = Screen.Size / Screen.Dpi;
        return ReferenceDiagonalInInches / inches.Length();
    }

    /// <summary>Notes the slider's drags, so that the slider drives the scroll while it is held.</summary>
    public void SetupSliderEvents()
    {
        var drags = slider!.SceneObject.GetOrAdd<DragEvents>();
        drags.OnBeginDragEvent.RemoveListener(OnSliderBeginDrag);
        drags.OnEndDragEvent.RemoveListener(OnSliderEndDrag);
        drags.OnBeginDragEvent.AddListener(OnSliderBeginDrag);
        drags.OnEndDragEvent.AddListener(OnSliderEndDrag);
    }

    public void OnSliderBeginDrag(PointerEventData data) => sliderIsUsed = true;

    public void OnSliderEndDrag(PointerEventData data) => sliderIsUsed = false;

    /// <summary>Scales each card by its distance from the screen's middle and finds the nearest one.</summary>
    public void AdjustSizeAccordingToCenterPosition()
    {
        smallestDistance = float.PositiveInfinity;
        pixelPerMM = Screen.Dpi * MillimetresPerDot;
        scalingThresholdInPixel = pixelPerMM * scalingThresholdInMM / screenSizeCompensation;
        var middle = Screen.Width * 0.5f;
        foreach (var card in layoutGroupElements)
        {
            var distance = card.Position.X - middle;
            var away = MathF.Abs(distance);
            var scale = away < scalingThresholdInPixel ? (1 - away / scalingThresholdInPixel) * (maxScaleFactor - 1) + 1 : 1;
            card.LocalScale = new(scale, scale, card.LocalScale.Z);
            if (away < MathF.Abs(smallestDistance))
                smallestDistance = distance;
        }
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;

        AdjustSizeAccordingToCenterPosition();
        if (scrollRect is null)
            return;

        if (sliderIsUsed && slider is not null)
        {
            scrollRect.StopMovement();
            scrollRect.HorizontalNormalizedPosition = slider.NormalizedValue;
            return;
        }

        // An empty row has no nearest card: the scroll is left as it is.
        if (float.IsInfinity(smallestDistance))
            return;

        velocityAddition = smallestDistance * PullShare * screenSizeCompensation / pixelPerMM / Time.Delta;
        var velocity = scrollRect.Velocity.X * VelocityKept + velocityAddition * PullGain;
        if (slider is not null)
            slider.NormalizedValue = scrollRect.HorizontalNormalizedPosition;

        // Moving away from the nearest card while outside its reach: turn back at once.
        if (Sign(velocity) == Sign(smallestDistance) && MathF.Abs(smallestDistance) > scalingThresholdInPixel)
            velocity -= smallestDistance;

        scrollRect.Velocity = new(velocity, 0);
    }

    /// <summary>Zero counts as positive.</summary>
    static int Sign(float value) => value < 0 ? -1 : 1;
}
