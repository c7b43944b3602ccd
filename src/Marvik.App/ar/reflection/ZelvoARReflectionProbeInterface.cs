namespace Zelvo.sdkManager;

/// <summary>
/// One probe of the reflection grid: the AR service's id of its environment probe, and the engine's reflection probe on a
/// child, whose box stands on the ground under this object.
/// </summary>
public sealed class ZelvoARReflectionProbeInterface : Component
{
    public const string ProbeOnOwnObject = "Reflection Probe needs to be child of this Component, it may not be on the same Transform";

    public string anchorID = "";
    public ReflectionProbe? reflectionProbe;

    /// <summary>Shown until the AR service delivers a cube map; never destroyed here.</summary>
    public Texture? fallbackCubemap;

    public void Init(Vector3 extents)
    {
        if (reflectionProbe.OrNull() is not { } probe)
            return;

        if (probe.SceneObject == SceneObject)
            Log.Error(this, ProbeOnOwnObject);

        probe.Size = extents;
        probe.Center = Vector3.Zero;
        probe.Transform.LocalPosition = new(0, extents.Y * 0.5f, 0);
    }

    public void OnCubeMapUpdated(Texture? cubeMap)
    {
        DeInit();
        if (reflectionProbe.OrNull() is { } probe)
            probe.CustomCubemap = cubeMap;
    }

    /// <summary>Destroys the cube map that the AR service delivered; the fallback stays.</summary>
    public void DeInit()
    {
        if (reflectionProbe.OrNull()?.CustomCubemap is { } current && current != fallbackCubemap)
            current.Destroy();
    }

    public void SetHeight(float height) => Transform.Position = Transform.Position with { Y = height };

    /// <summary>The probe still waits for its own cube map.</summary>
    public bool ShowsFallback => reflectionProbe.OrNull()?.CustomCubemap == fallbackCubemap;
}
