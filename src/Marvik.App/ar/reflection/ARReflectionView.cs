using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Keeps reflection probes near the placed product, so that its metal and glass mirror the real room: in realtime mode a
/// small grid that follows the product and asks the AR service for one cube map at a time, otherwise one probe with the
/// fallback cube map at the product.
/// </summary>
public sealed class ARReflectionView : View
{
    /// <summary>One probe: it carries a <see cref="ZelvoARReflectionProbeInterface"/> whose reflection probe sits on a child.</summary>
    public SceneObject? reflectionProbeTemplate;

    /// <summary>The typical size of the placed product, in metres.</summary>
    public Vector3 averageObjectSize;

    /// <summary>Metres by which neighbouring probes overlap.</summary>
    public float probeIntersectionSize;

    public Texture? fallBackCubemap;

    /// <summary>The least seconds between two cube-map requests.</summary>
    public float minAddingInverval = 1;

    /// <summary>Light estimates set the probes' intensity.</summary>
    public bool useLightEstimation;

    public float timeSinceLastAddedProbe;
    public EngineEvent? OnAddNewCubemap;

    /// <summary>Some probe still waits for a cube map.</summary>
    public bool cubeMapAddEnabled;

    public bool cubeMapTimerInitialized;

    public void InitCubemapUpdateTimer(Action callback)
    {
        OnAddNewCubemap = new();
        OnAddNewCubemap.AddListener(callback);
        cubeMapTimerInitialized = true;
    }

    public void DeinitCubemapUpdateTimer(Action callback)
    {
        OnAddNewCubemap?.RemoveListener(callback);
        cubeMapTimerInitialized = false;
        OnAddNewCubemap = null;
    }

    /// <summary>While no request is enabled the time keeps growing, so the next one goes out as soon as one is.</summary>
    protected override void OnFixedStep()
    {
        if (!cubeMapTimerInitialized)
            return;

        timeSinceLastAddedProbe += Time.FixedDelta;
        if (timeSinceLastAddedProbe <= minAddingInverval || !cubeMapAddEnabled)
            return;

        OnAddNewCubemap?.Invoke();
        timeSinceLastAddedProbe = 0;
    }
}
