using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Trellan;

/// <summary>
/// Raises its events when its view id joins or leaves the current routing state: show or hide, and set-active with whether
/// it is now a member, for authors who switch an object with the state.
/// </summary>
public sealed class SimpleRoutingViewWithEvents : View
{
    public string id = "";

    [Inject] IRoutingViewHandler _RoutingViewHandler = null!;

    public EngineEvent OnShowUIAnimation { get; } = new();
    public EngineEvent OnHideUIAnimation { get; } = new();
    public EngineEvent<bool> OnSetActive { get; } = new();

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

        OnSetActive.Invoke(isStateMember);
    }
}
