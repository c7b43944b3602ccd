using Zelvo.Ioc;
using Zelvo.Voz;

/// <summary>Changes the routing state and the app state together, as set in the scene, when its button is clicked.</summary>
public sealed class SimpleRoutingAndVozStateOnButtonClickView : View
{
    public RoutingVozDataVO routingVozChangeState = new();

    public Button? _button;

    [Inject] ChangeRoutingAndVozStateSignal changeRoutingAndVozStateSignal = null!;

    bool _listenerAdded;

    /// <summary>Setting it moves the click listener to the new button, so that it listens exactly once.</summary>
    public Button? button
    {
        get => _button;
        set
        {
            if (_listenerAdded)
                _button.OrNull()?.OnClick.RemoveListener(OnClick);

            _button = value;
            _button.OrNull()?.OnClick.AddListener(OnClick);
            _listenerAdded = _button.IsAlive();
        }
    }

    [PostConstruct]
    void SetUp()
    {
        if (_button.IsAlive())
            button = _button;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_listenerAdded)
            _button?.OnClick.RemoveListener(OnClick);
    }

    void OnClick() => changeRoutingAndVozStateSignal.Dispatch(routingVozChangeState);
}
