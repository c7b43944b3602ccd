namespace Zelvo.UIModule;

/// <summary>A button that shows and hides a help object, hidden at start.</summary>
public sealed class HelpButton : Component
{
    public Button? helpButton;
    public SceneObject? sceneObjectToShowOrHideOnButtonClick;

    protected override void OnStart()
    {
        helpButton.OrNull()?.OnClick.AddListener(Toggle);
        sceneObjectToShowOrHideOnButtonClick.OrNull()?.SetActive(false);
    }

    void Toggle()
    {
        if (sceneObjectToShowOrHideOnButtonClick.OrNull() is { } target)
            target.SetActive(!target.ActiveSelf);
    }
}
