namespace Zelvo.UIModule;

/// <summary>A canvas group that is shown and hidden, with a callback when either has finished.</summary>
public abstract class ACanvasGroup : Component
{
    /// <summary>The group shown and hidden; the one on this object when not set.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>True after the last show finished, false after the last hide finished.</summary>
    public bool isVisible;

    /// <summary>The state last applied by <see cref="SetInteractable"/> or <see cref="SetNotInteractable"/>.</summary>
    public bool isInteractable;

    public Action? shownCallback;
    public Action? hiddenCallback;
    public CanvasGroupProperty interactableProp = new(1, true, true);
    public CanvasGroupProperty notInteractableProp = new(0, false, false);

    public virtual void Show(Action? callbackOnShown) => shownCallback = callbackOnShown;

    public abstract void KillTween();

    public virtual void OnShown()
    {
        isVisible = true;
        Log.Guard(shownCallback);
    }

    public virtual void Hide(Action? callbackOnHidden) => hiddenCallback = callbackOnHidden;

    public virtual void OnHidden()
    {
        isVisible = false;
        Log.Guard(hiddenCallback);
    }

    public virtual void SetInteractable() => Apply(interactableProp, true);

    public virtual void SetNotInteractable() => Apply(notInteractableProp, false);

    public void SetCanvasGroup(CanvasGroup group) => canvasGroup = group;

    private protected CanvasGroup? Group()
    {
        if ((canvasGroup.OrNull() ?? Find<CanvasGroup>()) is { } group)
            return group;

        Log.Error(this, $"'{SceneObject.Path}' has no canvas group to show or hide.");
        return null;
    }

    void Apply(CanvasGroupProperty state, bool interactable)
    {
        isInteractable = interactable;
        Group()?.SetCanvasGroupProperties(state.alpha, state.isInteractable, state.blocksRaycasts, ignoreParentGroups: false);
    }
}
