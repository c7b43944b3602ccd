using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Lights the virtual product like the room around it while AR runs: the ambient mode used in AR, and what the session's
/// light estimates change on the scene's main directional light and on the ambient light.
/// </summary>
public sealed class ARLightingView : View
{
    public bool modifyDirectionalLight = true;
    public Light? directionalLight;
    public RealtimeLightType directionalLightType = RealtimeLightType.COLOR_AND_INTENSITY;
    public bool modifyAmbientLight = true;

    /// <summary>The ambient mode while AR runs.</summary>
    public AmbientMode ambientMode = AmbientMode.Skybox;

    public RealtimeLightType ambientLightModificationType = RealtimeLightType.COLOR_AND_INTENSITY;
}
