using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.sdkManager;

/// <summary>Forwards each manipulated ground position to the probes, while the session uses realtime reflection probes.</summary>
public sealed class RealtimeReflectionObjectManipulationBridgeViewMediator(
    ARConfigurationModel arConfigurationModel, OnObjectGroundPositionManipulatedSignal onObjectGroundPositionManipulatedSignal,
    UpdateARProbePositionSignal updateARProbePositionSignal) : Mediator
{
    protected override void OnRegister()
    {
        if (arConfigurationModel.GetIsRealtimeReflectionProbeUsed)
            onObjectGroundPositionManipulatedSignal.AddListener(DispatchUpdateARProbePosition);
    }

    /// <summary>Unconditional: the configuration may have changed since the registration.</summary>
    protected override void OnRemove() => onObjectGroundPositionManipulatedSignal.RemoveListener(DispatchUpdateARProbePosition);

    public void DispatchUpdateARProbePosition(Vector3 position) => updateARProbePositionSignal.Dispatch(position);
}
