using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The app's one default back button. The phone or tablet chooser may replace the button when it wakes.</summary>
public sealed class GoToSituationBeforeLastTriggerView : View
{
    public Button? button;
    public bool isVisibleOnStart;
    public bool isInitialized;
    public Action? callBackButtonChanged;

    public void Init(Action buttonChanged)
    {
        isInitialized = true;
        callBackButtonChanged = buttonChanged;
        SetButtonActive(isVisibleOnStart);
    }

    public void SetButtonActive(bool on) => button.OrNull()?.SceneObject.SetActive(on);

    public void SetButtonInteractable(bool on)
    {
        if (button.IsAlive())
            button.Interactable = on;
    }

    /// <summary>Before the mediator registered the button is only stored; registration wires it.</summary>
    public void SetButton(Button? newButton)
    {
        button = newButton;
        if (!isInitialized)
            return;

        SetButtonActive(isVisibleOnStart);
        callBackButtonChanged?.Invoke();
    }

    public Button? GetButton() => button;
}
