using Zelvo.Ioc;
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Zelvo.Voz;

/// <summary>On a rig's template: registers the rig in the shared model while it exists.</summary>
public sealed class OrbitCamElementView : View
{
    public OrbitCameraAdvanced? orbitCameraAdvanced;
    public Camera? camera;
    public Transform? targetTransform;
    public ResetOrbitcameraStateWithDoubleTap? resetOrbitcameraStateWithDoubleTap;
    public OrbitCameraState? defaultOrbitCameraState;
    public bool saveStartAnglesOfDefaultOrbitCameraState = true;
    public bool startWithDefaultState;
}
