namespace Zelvo.UIModule;

/// <summary>
/// A layout component that follows the device kind and the orientation: it applies the stored orientation as it wakes and every turn after.
/// </summary>
public abstract class APhoneTabletLayout : Component
{
    private protected enum Choice { Nothing, Start, Portrait, Landscape }

    static bool IsPhone => UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false;

    protected override void OnWake()
    {
        Prepare(IsPhone);
        if (UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        Apply(IsPhone, dispatcher.orientation);
        dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
    }

    protected override void OnDestroy()
    {
        if (!Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    /// <summary>Runs once, before the first orientation is applied.</summary>
    private protected virtual void Prepare(bool isPhone) { }

    private protected abstract void Apply(bool isPhone, ScreenOrientation orientation);

    /// <summary>
    /// Which layout of a device kind to show: its landscape reference in landscape and its portrait one otherwise, the
    /// starting layout where the reference for that case is missing, and nothing when the kind has neither.
    /// </summary>
    private protected static Choice Choose(bool portraitSet, bool landscapeSet, ScreenOrientation orientation)
    {
        if (!portraitSet && !landscapeSet)
            return Choice.Nothing;

        return UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation)
            ? landscapeSet ? Choice.Landscape : Choice.Start
            : portraitSet ? Choice.Portrait : Choice.Start;
    }

    void OnOrientationChanged(ScreenOrientationChange change) => Apply(IsPhone, change.current);
}
