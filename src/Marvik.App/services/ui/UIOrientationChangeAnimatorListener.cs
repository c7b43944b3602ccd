namespace Zelvo.UIModule;

/// <summary>
/// Fires the trigger of its object's animator that is named after the orientation (Portrait, PortraitUpsideDown, LandscapeLeft,
/// LandscapeRight): once when it starts and on every turn, so that a panel animates into the layout of each orientation.
/// </summary>
public sealed class UIOrientationChangeAnimatorListener : Component
{
    Animator? animator;
    bool subscribed;

    protected override void OnStart()
    {
        animator = Find<Animator>();
        if (!animator.IsAlive())
        {
            Log.Error(this, $"'{SceneObject.Path}' has no animator to tell of turns.");
            return;
        }

        if (UIOrientationChangeEventDispatcher.Instance is not { } dispatcher)
            return;

        dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
        subscribed = true;
        Fire(dispatcher.orientation);
    }

    protected override void OnDestroy()
    {
        if (subscribed && !Application.IsQuitting)
            UIOrientationChangeEventDispatcher.Instance?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    void OnOrientationChanged(ScreenOrientationChange change) => Fire(change.current);

    void Fire(ScreenOrientation orientation)
    {
        if (orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown or ScreenOrientation.LandscapeLeft
            or ScreenOrientation.LandscapeRight)
            animator.OrNull()?.SetTrigger(orientation.ToString());
    }
}
