using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>Calls its mediator once a frame to pass the session's light estimate on.</summary>
public sealed class ARCoreLightEstimationView : View
{
    public Action? onLightUpdate;

    public void Init(Action callback) => onLightUpdate = callback;

    protected override void OnUpdate() => onLightUpdate?.Invoke();
}
