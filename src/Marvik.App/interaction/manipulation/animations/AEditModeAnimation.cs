/// <summary>
/// Plays on the object in edit mode while edit mode is switched on and off, and switches object lists before and after.
/// Stopping a part at once still runs its finishing step, so its completion callback fires.
/// </summary>
public abstract class AEditModeAnimation : Component
{
    /// <summary>
    /// The two "before" lists switch when enabling starts and switch back when disabling finishes.
    /// The two "after" lists switch when enabling finishes and switch back when disabling starts.
    /// </summary>
    public SceneObject?[] gosToDeactivateBeforeEnableEditMode = [];
    public SceneObject?[] gosToActivateBeforeEnableEditMode = [];
    public SceneObject?[] gosToDeactivateAfterEnableEditMode = [];
    public SceneObject?[] gosToActivateAfterEnableEditMode = [];

    /// <summary>Added to the object's position when its ground position is reported.</summary>
    public Vector3 editModeGroundPositionOffset;

    Action? onEnableFinished;
    Action? onDisableFinished;

    public bool isEnableAnimationPlaying;
    public bool isDisableAnimationPlaying;

    public void StartEnableAnimation(Action? onFinished)
    {
        // A repeated start is ignored, and its callback is neither stored nor invoked.
        if (isEnableAnimationPlaying)
            return;

        // Must come before the lists are switched: the finishing step of the disable part sets the
        // same two lists the other way and would undo the lines below.
        if (isDisableAnimationPlaying)
            StopDisableAnimationImmediately();

        SetSceneObjectListActiveIfNotNull(gosToDeactivateBeforeEnableEditMode, false);
        SetSceneObjectListActiveIfNotNull(gosToActivateBeforeEnableEditMode, true);
        // The flag and the callback are set before playing, because a subclass may finish within
        // the call. Set afterwards, the flag would stay true and the callback would wait unfired.
        isEnableAnimationPlaying = true;
        onEnableFinished = onFinished;
        PlayEnableAnimation();
    }

    public void StartDisableAnimation(Action? onFinished)
    {
        if (isDisableAnimationPlaying)
        {
            Log.Warning("Disable Edit mode animation is already playing.");
            return;
        }

        // The finishing step of the enable part puts the "after" lists into their edit-mode state,
        // so it has to run before they are switched back here.
        if (isEnableAnimationPlaying)
            StopEnableAnimationImmediately();

        SetSceneObjectListActiveIfNotNull(gosToDeactivateAfterEnableEditMode, true);
        SetSceneObjectListActiveIfNotNull(gosToActivateAfterEnableEditMode, false);
        isDisableAnimationPlaying = true;
        onDisableFinished = onFinished;
        PlayDisableAnimation();
    }

    /// <summary>
    /// The flags are cleared at the end even if a subclass's stop method did not run its finishing
    /// step.
    /// </summary>
    public void StopAnimationImmediately()
    {
        if (isEnableAnimationPlaying)
            StopEnableAnimationImmediately();

        if (isDisableAnimationPlaying)
            StopDisableAnimationImmediately();

        (isEnableAnimationPlaying, isDisableAnimationPlaying) = (false, false);
    }

    public void SetToEnabled()
    {
        StopAnimationImmediately();
        SetValuesToEnabled();
    }

    /// <summary>Back to off, with every list in its state before edit mode and the object at its start pose.</summary>
    public void ResetParameters()
    {
        // Comes first because a stopped part's finishing step switches lists and fires its
        // callback; the settings below must have the last word.
        StopAnimationImmediately();
        SetSceneObjectListActiveIfNotNull(gosToDeactivateBeforeEnableEditMode, true);
        SetSceneObjectListActiveIfNotNull(gosToActivateBeforeEnableEditMode, false);
        SetSceneObjectListActiveIfNotNull(gosToDeactivateAfterEnableEditMode, false);
        SetSceneObjectListActiveIfNotNull(gosToActivateAfterEnableEditMode, false);
        Reset();
    }

    protected abstract void PlayEnableAnimation();

    /// <summary>
    /// An implementation has to end in OnEnableAnimationFinishedInvokeCallback, as a normal finish
    /// does, or the lists and the callback are left behind.
    /// </summary>
    protected abstract void StopEnableAnimationImmediately();

    protected abstract void PlayDisableAnimation();

    protected abstract void StopDisableAnimationImmediately();

    protected abstract void SetValuesToEnabled();

    protected abstract void Reset();

    protected void OnEnableAnimationFinishedInvokeCallback()
    {
        SetSceneObjectListActiveIfNotNull(gosToDeactivateAfterEnableEditMode, false);
        SetSceneObjectListActiveIfNotNull(gosToActivateAfterEnableEditMode, true);
        // Cleared before the callback, so that a callback which starts the disable animation does
        // not stop this finished part again.
        isEnableAnimationPlaying = false;
        InvokeEventIfNotNull(ref onEnableFinished);
    }

    protected void OnDisableAnimationFinishedInvokeCallback()
    {
        SetSceneObjectListActiveIfNotNull(gosToDeactivateBeforeEnableEditMode, true);
        SetSceneObjectListActiveIfNotNull(gosToActivateBeforeEnableEditMode, false);
        isDisableAnimationPlaying = false;
        InvokeEventIfNotNull(ref onDisableFinished);
    }

    /// <summary>
    /// A part still playing is stopped on destruction, so its callback can fire at that time.
    /// </summary>
    protected override void OnDestroy() => ResetParameters();

    /// <summary>Invokes the callback and forgets it.</summary>
    protected static void InvokeEventIfNotNull(ref Action? callback)
    {
        // The field is emptied before the call because the callback may start the same animation
        // again and store a new callback there, which clearing afterwards would erase.
        var once = callback;
        callback = null;
        once?.Invoke();
    }

    protected static void SetSceneObjectListActiveIfNotNull(SceneObject?[]? sceneObjects, bool active) =>
        sceneObjects.SetActiveIfNotNull(active);
}
