using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// The light of the AR camera's picture on the placed stove: light estimates scale the ambient light of the surroundings
/// while AR runs, and reflection probes near the stove mirror the room once a session delivers cube maps. This adapter
/// sends neither, so the lighting stays the scene's own until one does.
/// </summary>
public static class ARLighting
{
    public static void Build(SceneObject parent)
    {
        parent.Child("ARLighting").Add(new ARLightingView { ambientMode = AmbientMode.Skybox, modifyDirectionalLight = false });
        parent.Child("ARReflection").Add(new ARReflectionView
        {
            reflectionProbeTemplate = ProbeTemplate(),
            averageObjectSize = new(0.9f, 1.2f, 0.6f),
            probeIntersectionSize = 0.3f,
            minAddingInverval = 1,
            useLightEstimation = true,
        });
    }

    /// <summary>The reflection probe on a child, as the grid needs it; without a fallback it mirrors the world's surroundings.</summary>
    static SceneObject ProbeTemplate()
    {
        var template = SceneObject.Template("ARReflectionProbe");
        var probe = template.Add(new ZelvoARReflectionProbeInterface());
        probe.reflectionProbe = template.Child("Probe").Add(new ReflectionProbe());
        return template;
    }
}
