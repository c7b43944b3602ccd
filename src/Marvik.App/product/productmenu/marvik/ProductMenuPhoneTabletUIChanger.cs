/*
 * Adapts the menu to a phone by changing the row's card sizes, enlarging the handle and copying
 * placeholder rectangles onto the live scroll view and slider. Init does all of this on waking and
 * subscribes to orientation changes, after which only the placements are redone. OnStart repeats
 * Init only if the device kind no longer matches what Init saw.
 */
using Zelvo.UIModule;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>
/// The phone variant of the menu: narrower cards, a larger slider handle, and the scroll view and slider placed by the
/// orientation. On a tablet it leaves the scene as it was made.
/// </summary>
public sealed class ProductMenuPhoneTabletUIChanger : Component
{
    public RectTransform? focusScrollRectRef;
    public RectTransform? focusScrollRectPhoneLandscape;
    public RectTransform? focusScrollRectPhonePortrait;
    public ResizeLayoutGroupForMarvik? resizeLayoutGroupForMarvik;
    public float productCardWidthPhoneLandscape = 71.5f;
    public float productCardSpacingPhoneLandscape = 10;
    public RectTransform? sliderParentRect;
    public RectTransform? sliderParentPhoneLandscape;
    public RectTransform? sliderParentPhonePortrait;
    public RectTransform? handleShadowRef;
    public RectTransform? handleIconRef;
    public float handlePhoneWidthHeightMultiplier = 1.35f;

    /// <summary>
    /// The device kind that the last Init saw, kept so that OnStart can tell whether it has
    /// changed.
    /// </summary>
    bool isSetUpForPhone;

    /// <summary>
    /// Without a discriminator the device counts as no phone, so Init leaves the layout alone.
    /// </summary>
    static bool IsPhone => UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;

    public void Init()
    {
        isSetUpForPhone = IsPhone;
        if (!isSetUpForPhone)
            return;

        if (UIOrientationChangeEventDispatcher.Instance is { } dispatcher)
        {
            // Removing first keeps a single registration when Init runs again.
            dispatcher.OnOrientationChanged.RemoveListener(OnOrientationChanged);
            dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
        }

        ChangeToPhoneUI();
    }

    public void ChangeToPhoneUI()
    {
        ChangeHorizontalGroupPaddingLeftRight();
        ChangeHandleWidthHeight();
        // Without a dispatcher the screen's own orientation decides the first placement.
        ChangeUIToPhoneOrientation(UIOrientationChangeEventDispatcher.Instance?.GetCurrentOrientation() ?? Screen.Orientation);
    }

    /// <summary>
    /// Resizes the row at once, with a card step of 71.5 + 10 = 81.5 by default. The landscape
    /// values serve in either orientation here, though the row's own orientation handling may
    /// replace the spacing later.
    /// </summary>
    public void ChangeHorizontalGroupPaddingLeftRight() =>
        resizeLayoutGroupForMarvik?.UpdateLayoutGroup(productCardWidthPhoneLandscape, productCardSpacingPhoneLandscape);

    /// <summary>
    /// Multiplies the current size in place, so calls add up: at 1.35 a side of 40 becomes 54, and
    /// a second call makes it 72.9. Orientation changes therefore must not come through here.
    /// </summary>
    public void ChangeHandleWidthHeight()
    {
        foreach (var handle in new[] { handleShadowRef, handleIconRef })
        {
            if (handle is not null)
                handle.SizeDelta *= handlePhoneWidthHeightMultiplier;
        }
    }

    /// <summary>Takes the placements made for the orientation; any orientation but portrait or landscape changes nothing.</summary>
    public void ChangeUIToPhoneOrientation(ScreenOrientation orientation)
    {
        if (UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation))
            Place(focusScrollRectPhoneLandscape, sliderParentPhoneLandscape);
        else if (UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(orientation))
            Place(focusScrollRectPhonePortrait, sliderParentPhonePortrait);
    }

    public void OnOrientationChanged(ScreenOrientationChange change) => ChangeUIToPhoneOrientation(change.current);

    protected override void OnWake() => Init();

    /// <summary>The device kind may be decided only after this woke.</summary>
    protected override void OnStart()
    {
        if (IsPhone != isSetUpForPhone)
            Init();
    }

    protected override void OnDestroy()
    {
        if (!Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    void Place(RectTransform? scrollView, RectTransform? sliderParent)
    {
        // Each placeholder is optional by itself: a missing one leaves its target where it was,
        // while the other is still placed.
        if (scrollView is not null)
            focusScrollRectRef?.CopyRectTransformValuesFrom(scrollView);

        if (sliderParent is not null)
            sliderParentRect?.CopyRectTransformValuesFrom(sliderParent);
    }
}
