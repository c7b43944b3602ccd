using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Trellan;

/// <summary>Raises its events when its view id joins or leaves the current routing state.</summary>
public sealed class SimpleRoutingViewWithEvents : View
{
    public string id = "";

    [Inject] IRoutingViewHandler _RoutingViewHandler = null!;

    public EngineEvent OnShowUIAnimation { get; } = new();
    public EngineEvent OnHideUIAnimation { get; } = new();

    [PostConstruct]
    void SetUp() => _RoutingViewHandler.Init(id, OnMembershipChanged);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _RoutingViewHandler?.Dispose();
    }

    void OnMembershipChanged(bool isStateMember)
    {
        if (isStateMember)
            OnShowUIAnimation.Invoke();
        else
            OnHideUIAnimation.Invoke();
    }
}
