/*
 * Places the button once at start for the present orientation, then again on each orientation
 * event until it is destroyed.
 */
namespace Zelvo.UIModule;

/// <summary>On a phone, keeps the film player's close button in its corner as the screen turns; on a tablet it does nothing.</summary>
public sealed class MovieCloseButtonRotationPhone : Component
{
    public float portraitX = 30;
    public float portraitY = 44.78f;
    public RectTransform? buttonRect;

    /// <summary>
    /// True once OnStart has added the listener, so OnDestroy goes to the dispatcher only when
    /// there is something to remove.
    /// </summary>
    bool subscribed;

    protected override void OnStart()
    {
        if (UIPhoneTabletDiscriminator.Instance?.IsPhone != true || UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        Place(dispatcher.orientation);
        dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed && !Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    void OnOrientationChanged(ScreenOrientationChange change) => Place(change.current);

    void Place(ScreenOrientation orientation)
    {
        if (!buttonRect.IsAlive())
            return;

        // Landscape swaps the two distances: the defaults give (30, -44.78) in portrait and
        // (44.78, -30) in landscape. An orientation of neither kind leaves the button where it is.
        if (UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(orientation))
            buttonRect.AnchoredPosition = new(portraitX, -portraitY);
        else if (UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation))
            buttonRect.AnchoredPosition = new(portraitY, -portraitX);
    }
}
