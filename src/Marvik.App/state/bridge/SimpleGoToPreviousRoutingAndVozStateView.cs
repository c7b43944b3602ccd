using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Voz;

/// <summary>A back button that returns to the previous routing state and the previous app state together, under the curtain.</summary>
public sealed class SimpleGoToPreviousRoutingAndVozStateView : View
{
    public Button? button;
    public StateChangeOrder stateChangeOrder;

    [Inject] IRoutingService routingService = null!;
    [Inject] IAppStateModel vozStateModel = null!;
    [Inject] ChangeRoutingAndVozStateSignal ChangeRoutingAndVozStateSignal = null!;

    [PostConstruct]
    void SetUp() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button?.OnClick.RemoveListener(OnClick);
    }

    void OnClick() => ChangeRoutingAndVozStateSignal.Dispatch(
        new(routingService.GetPreviousState() ?? "", vozStateModel.getPreviousState(), stateChangeOrder, useBlending: true));
}
