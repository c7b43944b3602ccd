using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Runs the reflection probes near the placed product between <see cref="InitRealtimeReflectionsSignal"/> and
/// <see cref="DeinitRealtimeReflectionsSignal"/>. In realtime mode the probes lie on a grid anchored at the world's origin;
/// at most the 3 × 3 block around the product's cell is kept, and the nearest probe still showing the fallback is the next
/// whose cube map is asked for. The AR service answers requests in order.
/// </summary>
public sealed class ARReflectionViewMediator(
    ARConfigurationModel arConfigurationModel, ARReflectionView view, AddARProbeSignal addARProbeSignal, RemoveARProbeSignal removeARProbeSignal,
    UpdateARProbePositionSignal updateARProbePositionSignal, UpdateARLightingSignal updateARLightingSignal) : Mediator
{
    public const string ParentName = "RealtimeReflectionParent";
    public const string MissingProbe = "xxx Reflection probe is null in probe dictionary.";

    /// <summary>The least distance between two cells' centres, so that a product size of zero cannot collapse the grid.</summary>
    const float SmallestStep = 0.01f;

    public Vector3 probeExtends = Vector3.One;
    public float currentHeight;
    public Dictionary<Cell, ZelvoARReflectionProbeInterface>? probeDictionary;
    public List<ZelvoARReflectionProbeInterface>? justAddedProbes;
    public Cell currentPosition;
    public int emptyProbes;
    public float currentIntensity = 1;
    public bool initialized;
    public Transform? realtimeReflectionProbeParent;

    bool realtime;

    /// <summary>A cell of the probe grid.</summary>
    public readonly record struct Cell(int X, int Z);

    [ListensTo(typeof(InitRealtimeReflectionsSignal))]
    public void InitRealtimeReflections()
    {
        // A second start ends the first, so that no probes or listeners are left twice.
        if (initialized)
            DeinitRealtimeReflections();

        initialized = true;
        realtimeReflectionProbeParent = SceneObject.Child(ParentName).Transform;
        probeDictionary = [];
        realtime = arConfigurationModel.arConfig?.useRealtimeReflections == true;
        if (realtime)
        {
            var size = view.averageObjectSize;
            probeExtends = new(size.X * 3, size.Y * 2, size.Z * 3);
            justAddedProbes = [];
            view.InitCubemapUpdateTimer(AddCubemapForNearestProbe);
        }

        AddSignalListeners();
    }

    [ListensTo(typeof(DeinitRealtimeReflectionsSignal))]
    public void DeinitRealtimeReflections()
    {
        if (!initialized)
            return;

        initialized = false;
        DestroyAllProbes();
        view.DeinitCubemapUpdateTimer(AddCubemapForNearestProbe);
        RemoveSignalListeners();
    }

    [ListensTo(typeof(EnableRealtimeReflectionsSignal))]
    public void OnEnableRealtimeReflectionsSignal() => realtimeReflectionProbeParent.OrNull()?.SceneObject.SetActive(true);

    [ListensTo(typeof(DisableRealtimeReflectionsSignal))]
    public void OnDisableRealtimeReflectionsSignal() => realtimeReflectionProbeParent.OrNull()?.SceneObject.SetActive(false);

    /// <summary>The request answered is the oldest one still waiting.</summary>
    [ListensTo(typeof(OnARProbeAddedSignal))]
    public void OnARProbeAdded(string id)
    {
        if (justAddedProbes is not [var oldest, ..])
        {
            Log.Warning(this, $"The AR service added the environment probe '{id}', but no request waits for one.");
            return;
        }

        oldest.anchorID = id;
        justAddedProbes.RemoveAt(0);
    }

    [ListensTo(typeof(OnARProbeUpdatedSignal))]
    public void OnARProbeUpdated(string id, Texture cubeMap) =>
        probeDictionary?.Values.FirstOrDefault(probe => probe.anchorID == id)?.OnCubeMapUpdated(cubeMap);

    public void UpdateForPosition(Vector3 position)
    {
        currentPosition = CellOf(position);
        if (currentHeight != position.Y)
        {
            foreach (var probe in Probes.Values)
                probe.SetHeight(position.Y);

            currentHeight = position.Y;
        }

        if (!Probes.ContainsKey(currentPosition))
            AddProbeForPosition(currentPosition);

        var off = position - CentreOf(currentPosition);
        var neighbour = new Cell(currentPosition.X + NeighbourOffset(off.X, probeExtends.X), currentPosition.Z + NeighbourOffset(off.Z, probeExtends.Z));
        if (!Probes.ContainsKey(neighbour))
            AddProbeForPosition(neighbour);

        DeleteAllExceptNearOnes(currentPosition);
    }

    /// <summary>One probe with the fallback cube map, carried to the product; its box keeps its size.</summary>
    public void UpdateForPositionNonRealtime(Vector3 position)
    {
        var origin = new Cell(0, 0);
        if (!Probes.ContainsKey(origin))
            AddProbeForPosition(origin);

        if (Probes.TryGetValue(origin, out var probe))
        {
            probe.SceneObject.SetActive(true);
            probe.Transform.Position = position;
        }
    }

    public void OnLightUpdate(Color colour, float intensity)
    {
        currentIntensity = intensity;
        foreach (var probe in Probes.Values)
        {
            if (probe.reflectionProbe.OrNull() is { } reflection)
                reflection.Intensity = intensity;
        }
    }

    public void AddProbeForPosition(Cell cell)
    {
        if (view.reflectionProbeTemplate is not { } template)
        {
            Log.Warning(this, "No reflection probe template is set; no probe was added.");
            return;
        }

        var copy = template.Instantiate(realtimeReflectionProbeParent);
        copy.Transform.Position = CentreOf(cell);
        if (copy.Find<ZelvoARReflectionProbeInterface>() is not { } probe)
        {
            Log.Warning($"[{nameof(ARReflectionViewMediator)}] Failed to add reflection probe. ZelvoARReflectionProbeInterface is null. Returning.");
            return;
        }

        Probes[cell] = probe;
        probe.Init(probeExtends);
        probe.fallbackCubemap = view.fallBackCubemap;
        if (probe.reflectionProbe.OrNull() is { } reflection)
            reflection.Intensity = currentIntensity;

        probe.OnCubeMapUpdated(view.fallBackCubemap);
        emptyProbes++;
        view.cubeMapAddEnabled = true;
    }

    /// <summary>
    /// Asks for the cube map of the nearest probe that shows the fallback and was not asked for yet, so that a slow answer
    /// never makes it asked twice while another waits; of each distance only the first probe counts.
    /// </summary>
    public void AddCubemapForNearestProbe()
    {
        var groups = Probes.GroupBy(pair => Distance(pair.Key, currentPosition)).OrderBy(group => group.Key);
        foreach (var group in groups)
        {
            var probe = group.First().Value;
            if (!probe.ShowsFallback || probe.anchorID.Length > 0 || justAddedProbes?.Contains(probe) == true)
                continue;

            if (--emptyProbes <= 0)
                view.cubeMapAddEnabled = false;

            justAddedProbes?.Add(probe);
            addARProbeSignal.Dispatch(new EnvironmentProbeVO(probe.Transform.Position, Quaternion.Identity, probeExtends));
            return;
        }
    }

    public void DeleteAllExceptNearOnes(Cell centre)
    {
        foreach (var cell in Probes.Keys.Where(cell => Math.Abs(cell.X - centre.X) > 1 || Math.Abs(cell.Z - centre.Z) > 1).ToList())
            DestroyProbeAtPosition(cell);
    }

    public void DestroyProbeAtPosition(Cell cell)
    {
        if (probeDictionary is null || !probeDictionary.TryGetValue(cell, out var probe))
        {
            Log.Error(MissingProbe);
            return;
        }

        probe.DeInit();
        removeARProbeSignal.Dispatch(probe.anchorID);
        probeDictionary.Remove(cell);
        probe.SceneObject.Destroy();
    }

    public void DestroyAllProbes()
    {
        foreach (var cell in Probes.Keys.ToList())
            DestroyProbeAtPosition(cell);

        probeDictionary?.Clear();
    }

    public void AddSignalListeners()
    {
        if (realtime)
            updateARProbePositionSignal.AddListener(UpdateForPosition);
        else
            updateARProbePositionSignal.AddListener(UpdateForPositionNonRealtime);

        if (view.useLightEstimation)
            updateARLightingSignal.AddListener(OnLightUpdate);
    }

    public void RemoveSignalListeners()
    {
        updateARProbePositionSignal.RemoveListener(UpdateForPosition);
        updateARProbePositionSignal.RemoveListener(UpdateForPositionNonRealtime);
        updateARLightingSignal.RemoveListener(OnLightUpdate);
    }

    protected override void OnRemove()
    {
        if (initialized)
            RemoveSignalListeners();
    }

    Dictionary<Cell, ZelvoARReflectionProbeInterface> Probes => probeDictionary ??= [];

    float StepX => MathF.Max(probeExtends.X - view.probeIntersectionSize, SmallestStep);

    float StepZ => MathF.Max(probeExtends.Z - view.probeIntersectionSize, SmallestStep);

    public Vector3 CentreOf(Cell cell) => new(StepX * cell.X, currentHeight, StepZ * cell.Z);

    /// <summary>The cell whose centre is nearest on each axis, halves to even.</summary>
    public Cell CellOf(Vector3 position) => new((int)MathF.Round(position.X / StepX), (int)MathF.Round(position.Z / StepZ));

    /// <summary>±1 once the product is a sixth of the probe's size or more off the cell's centre on that axis.</summary>
    static int NeighbourOffset(float off, float extent) =>
        extent <= 0 ? 0 : (int)Math.Clamp(MathF.Truncate(3 * off / (extent * 0.5f)), -1.1f, 1.1f);

    static float Distance(Cell a, Cell b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
