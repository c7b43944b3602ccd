using Zelvo.ARKit.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARKit;

/// <summary>For test scenes: lights the scene's tri-light ambient by each frame's ambient estimate, and restores the colour it found when switched off.</summary>
public sealed class ZelvoARKitLightEstimation : Component
{
    public Image? debugImage;
    public Color fallBackColor;
    bool subscribed;

    protected override void OnStart()
    {
        fallBackColor = RenderSettings.AmbientSkyColor;
        AmbientLight.UseTrilight();
    }

    /// <summary>Starts applying the estimates; a second call keeps the one subscription.</summary>
    public void Init()
    {
        if (subscribed)
            return;

        subscribed = true;
        ARKitSession.Current.FrameUpdated += UpdateLightEstimation;
    }

    public void OnLightEstimationDisable()
    {
        ApplyAmbientColor(fallBackColor);
        subscribed = false;
        ARKitSession.Current.FrameUpdated -= UpdateLightEstimation;
    }

    public void UpdateLightEstimation(ARKitFrame frame)
    {
        if (frame.LightData.Type == LightDataType.LightEstimate)
            ApplyAmbientColor(ColorTemperature.ToColor(frame.LightData.AmbientColorTemperature) * (frame.LightData.AmbientIntensity / ARKitLightEstimationViewMediator.NeutralIntensity));
    }

    public void ApplyAmbientColor(Color colour) => AmbientLight.Apply(colour, debugImage);

    protected override void OnDestroy()
    {
        if (subscribed)
            ARKitSession.Current.FrameUpdated -= UpdateLightEstimation;
    }
}
