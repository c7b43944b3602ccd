using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;

/// <summary>Routes to its destination, or to a sub-state of the current state, when its button is clicked.</summary>
public sealed class SimpleRoutingOnButtonClick : View
{
    public Button? button;

    /// <summary>Sub-state ids are the parent's id, ".", and the child's own name.</summary>
    public bool useSubStateOfCurrentState;

    public string destinationStateId = "";

    [Inject] RoutingSignal Routing = null!;
    [Inject] IRoutingModel routingModel = null!;

    bool _listenerAdded;

    public Button? GetButton() => button;

    public void SetButton(Button? newButton)
    {
        button.OrNull()?.OnClick.RemoveListener(OnClick);
        button = newButton;
        button.OrNull()?.OnClick.AddListener(OnClick);
        _listenerAdded = button.IsAlive();
    }

    [PostConstruct]
    void SetUp()
    {
        if (button.IsAlive() && !_listenerAdded)
            SetButton(button);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button?.OnClick.RemoveListener(OnClick);
    }

    void OnClick() =>
        Routing.Dispatch(useSubStateOfCurrentState ? $"{routingModel.GetCurrent()}.{destinationStateId}" : destinationStateId);
}
