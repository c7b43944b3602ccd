/*
 * Listens to the session's frames from registration to removal and forwards their light estimates
 * as UpdateARLightingSignal, keeping no state between frames.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>Sends each frame's ambient estimate as the colour of its temperature and its intensity over 1000.</summary>
public sealed class ARKitLightEstimationViewMediator(UpdateARLightingSignal updateARLightingSignal) : Mediator
{
    public const float NeutralIntensity = 1000;

    readonly ARKitSession session = ARKitSession.Current;

    protected override void OnRegister() => session.FrameUpdated += UpdateLightEstimation;

    protected override void OnRemove() => session.FrameUpdated -= UpdateLightEstimation;

    public void UpdateLightEstimation(ARKitFrame frame)
    {
        // Frames that carry another kind of light data dispatch nothing.
        if (frame.LightData.Type != LightDataType.LightEstimate)
            return;

        // An ambient intensity of 1500 goes out as 1.5, and 1000 as 1.
        updateARLightingSignal.Dispatch(ColorTemperature.ToColor(frame.LightData.AmbientColorTemperature), frame.LightData.AmbientIntensity / NeutralIntensity);
    }
}
