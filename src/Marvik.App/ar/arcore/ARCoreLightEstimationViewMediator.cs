using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>While AR is asked to run, sends each valid light estimate as colour correction and intensity (pixel intensity 0.466 is 1).</summary>
public sealed class ARCoreLightEstimationViewMediator(ARCoreLightEstimationView view, UpdateARLightingSignal updateARLightingSignal) : Mediator
{
    public const float NeutralPixelIntensity = 0.466f;

    public bool arActive;

    protected override void OnRegister() => view.onLightUpdate = OnLightUpdate;

    [ListensTo(typeof(StartARSignal))]
    public void OnARStarted(Promise<bool> promise) => arActive = true;

    [ListensTo(typeof(StopARSignal))]
    public void OnARStopped(Promise<bool> promise, bool audioListenerFlag) => arActive = false;

    public void OnLightUpdate()
    {
        if (!arActive || ARCoreDevice.LightEstimate is not { State: LightEstimateState.Valid } estimate)
            return;

        updateARLightingSignal.Dispatch(estimate.ColorCorrection, estimate.PixelIntensity / NeutralPixelIntensity);
    }
}
