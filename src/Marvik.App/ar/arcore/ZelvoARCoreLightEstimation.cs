using Zelvo.ARCore.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARCore;

/// <summary>Wherever a scene carries it: lights the scene's tri-light ambient by the session's light estimate, frame by frame.</summary>
public sealed class ZelvoARCoreLightEstimation : Component
{
    public Image? debugImage;

    protected override void OnStart() => AmbientLight.UseTrilight();

    protected override void OnUpdate()
    {
        // A frame without a valid estimate leaves the last colours in place.
        if (ARCoreDevice.LightEstimate is not { State: LightEstimateState.Valid } estimate)
            return;

        ApplyAmbientColor(estimate.ColorCorrection * (estimate.PixelIntensity / ARCoreLightEstimationViewMediator.NeutralPixelIntensity));
    }

    public void ApplyAmbientColor(Color colour) => AmbientLight.Apply(colour, debugImage);
}
