using Zelvo.InputModule.Api;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Zelvo.OrbitKameraModule;

/// <summary>A double tap anywhere animates the orbit camera back to a camera state. Needs an <see cref="OrbitCamera"/> on the same object.</summary>
public sealed class ResetOrbitcameraStateWithDoubleTap : Component, IDoubleTapHandler
{
    public OrbitCameraState? orbitCameraState;
    public int sortOrder = -1;

    /// <summary>Jump to the state when the component is disabled.</summary>
    public bool resetOrbitCameraOnDisable;

    public OrbitCamera? orbitCamera;

    /// <summary>Not read.</summary>
    public Vector3 pivotInitialPosition;

    LateGlobalListener? listener;

    LateGlobalListener Listener => listener ??= new(this);

    public void OnDoubleTap(TapEventData eventData) => ResetCameraState();

    public void ResetCameraState()
    {
        if (orbitCameraState.IsAlive())
            orbitCamera.OrNull()?.TweenToOrbitCameraState(orbitCameraState);
    }

    protected override void OnWake() => orbitCamera = Find<OrbitCamera>();

    protected override void OnEnable() => Listener.Register(sortOrder);

    protected override void OnDisable()
    {
        Listener.Remove();
        if (resetOrbitCameraOnDisable && orbitCameraState is not null)
            orbitCamera.OrNull()?.SetToOrbitCameraState(orbitCameraState);
    }

    protected override void OnDestroy() => Listener.Remove();
}
