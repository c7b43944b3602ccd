using Zelvo.UIModule;

namespace Zelvo.Room3D;

/// <summary>
/// Switches the room menu between its portrait panel and the panel for a phone on its side. A tablet keeps the portrait
/// panel and loses the other at once.
/// </summary>
public sealed class Room3DMenuPhoneTabletUIChanger : Component
{
    public SceneObject? uiPanelPortraitGO;
    public room3DMenu? room3DMenuPortrait;
    public SceneObject? uiPanelPhoneLandscapeGO;
    public room3DMenu? room3DMenuPhoneLandscape;

    bool following;

    /// <summary>An orientation that is neither upright nor on its side changes nothing.</summary>
    public void ChangeUIOrientationTo(ScreenOrientation orientation)
    {
        if (UIOrientationChangeEventDispatcher.IsAnyPortraitOrientation(orientation))
            ChangeRoom3DMenuToPortrait();
        else if (UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation))
            ChangeRoom3DMenuToLandscape();
    }

    public void ChangeRoom3DMenuToPortrait()
    {
        uiPanelPortraitGO.SetActiveIfNotNull(true);
        uiPanelPhoneLandscapeGO.SetActiveIfNotNull(false);
    }

    public void ChangeRoom3DMenuToLandscape()
    {
        uiPanelPortraitGO.SetActiveIfNotNull(false);
        uiPanelPhoneLandscapeGO.SetActiveIfNotNull(true);
    }

    public void DestroyPhoneLandscapeUI()
    {
        uiPanelPhoneLandscapeGO.OrNull()?.DestroyNow();
        uiPanelPhoneLandscapeGO = null;
    }

    public void OnOrientationChanged(ScreenOrientationChange change) => ChangeUIOrientationTo(change.current);

    protected override void OnWake()
    {
        if (!(UIPhoneTabletDiscriminator.Instance?.IsPhone ?? false))
        {
            DestroyPhoneLandscapeUI();
            return;
        }

        if (UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        following = true;
        dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
        ChangeUIOrientationTo(dispatcher.GetCurrentOrientation());
    }

    protected override void OnDestroy()
    {
        if (following && !Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }
}
