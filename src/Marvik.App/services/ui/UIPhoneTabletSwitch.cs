namespace Zelvo.UIModule;

/// <summary>Keeps the phone or the tablet variant of a layout, and of it the landscape or the portrait form where both exist.</summary>
public sealed class UIPhoneTabletSwitch : APhoneTabletLayout
{
    public SceneObject? phoneUI;
    public SceneObject? phoneUILandscape;
    public SceneObject? tabletUI;
    public SceneObject? tabletUILandscape;

    /// <summary>The other kind's landscape form goes too, or it would stand beside the kept layout.</summary>
    private protected override void Prepare(bool isPhone)
    {
        phoneUI.OrNull()?.SetActive(isPhone);
        tabletUI.OrNull()?.SetActive(!isPhone);
        (isPhone ? tabletUILandscape : phoneUILandscape).OrNull()?.SetActive(false);
    }

    /// <summary>Shows one form of the pair and hides the other, so that the two never stand on top of each other.</summary>
    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var (portrait, landscape) = isPhone ? (phoneUI, phoneUILandscape) : (tabletUI, tabletUILandscape);
        if (!landscape.IsAlive())
            return;

        var isLandscape = UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        landscape.SetActive(isLandscape);
        portrait.OrNull()?.SetActive(!isLandscape);
    }
}
