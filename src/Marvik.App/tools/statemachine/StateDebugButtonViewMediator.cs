/*
 * Pairs one button with one state: a click asks for that state through the signal, and the
 * highlight follows the state model rather than the click.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

public sealed class StateDebugButtonViewMediator(StateDebugButtonView view, ChangeStateSignal changeState, IAppStateModel appStateModel)
    : Mediator
{
    Label? label;

    protected override void OnRegister()
    {
        view.button?.OnClick.AddListener(onButtonClicked);
        label = SceneObject.FindInChildren<Label>(includeInactive: true);
        // Reads the state once by hand, since the signal only reports later changes; it comes
        // after the label lookup because SetActive does nothing without a label.
        OnStateHasChanged();
        if (label.IsAlive())
            label.Text = view.stateEnum.ToString();
    }

    protected override void OnRemove() => view.button?.OnClick.RemoveListener(onButtonClicked);

    public void onButtonClicked() => changeState.Dispatch(view.stateEnum, new Promise());

    [ListensTo(typeof(StateHasChangedSignal))]
    public void OnStateHasChanged()
    {
        // With no current state, the label keeps its look.
        if (appStateModel.GetCurrentState() is { } current)
            SetActive(current.stateEnum == view.stateEnum);
    }

    public void SetActive(bool active)
    {
        if (!label.IsAlive())
            return;

        label.Style = label.Style with { Weight = active ? FontWeight.Bold : FontWeight.Regular };
        label.Color = active ? view.activeColor : view.inactiveColor;
    }
}
