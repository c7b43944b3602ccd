/*
 * Each frame the session's new planes get a visual, then all known planes are updated, and only
 * then is the count compared with the one from the start of the frame. The dictionary from plane
 * to visual is the single record of what exists, and the view does the creating and destroying.
 * Nothing runs until OnRegister has found a template, and nothing while the session is not
 * tracking.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Gives each plane the session finds a visual, keeps the visuals in step with their planes each tracking frame, drops
/// planes that another absorbed, and announces the first plane whenever the planes go from none to some.
/// </summary>
public sealed class ARCorePlaneHandlerViewMediator(
    ARCorePlaneHandlerView view, OnARCorePlaneHandlerViewInitedSignal onInitedSignal, FirstPlaneFoundSignal firstPlaneFoundSignal,
    ARCoreModel arCoreModel, ARComponentsModel arComponentsModel, ARConfigurationModel arConfigurationModel) : Mediator
{
    /// <summary>A plane's object and its visualiser, when the template carries one.</summary>
    public sealed record PlaneVisual(SceneObject SceneObject, ZelvoARCorePlaneVisualizer? Visualizer);

    /// <summary>
    /// Reused as the buffer for each frame's query, which saves a new list per frame.
    /// </summary>
    public readonly List<DetectedPlane> _newPlanes = [];
    public readonly Dictionary<DetectedPlane, PlaneVisual> _dictDetectedPlaneAndVisualizer = [];
    /// <summary>
    /// Stays false when the template is missing, which keeps OnUpdate from using a view that was
    /// never given one.
    /// </summary>
    bool initialised;

    public int planeCount => _dictDetectedPlaneAndVisualizer.Count;

    protected override void OnRegister()
    {
        if (arCoreModel.planeVisualizerTemplate.OrNull() is not { } template)
        {
            Log.Error(this, "Failed to initialize ARCore's Plane Handler view because template of palne generator is null in ARCoreModel. Check if template is assigned in ARCoreInitView.");
            onInitedSignal.Dispatch(false);
            return;
        }

        view.Init(template, arComponentsModel.arParentTransform, arConfigurationModel.autoStart);
        initialised = true;
        onInitedSignal.Dispatch(true);
    }

    protected override void OnUpdate()
    {
        if (!initialised || ARCoreDevice.Status != SessionStatus.Tracking)
            return;

        // Taken before adding, and compared after merged planes are gone: from 0, two new planes
        // of which one is absorbed leave 1 and raise the signal, while a single plane absorbed at
        // once leaves 0 and raises none.
        var before = planeCount;
        ARCoreDevice.GetTrackables(_newPlanes, TrackableQueryFilter.New);
        foreach (var plane in _newPlanes)
            Add(plane);

        if (planeCount > 0)
            UpdatePlanes();

        if (before == 0 && planeCount > 0)
            firstPlaneFoundSignal.Dispatch();
    }

    [ListensTo(typeof(ShowARPlanesSignal))]
    public void OnShowARPlanesSignal() => view.ShowPlanes();

    [ListensTo(typeof(HideARPlanesSignal))]
    public void OnHideARPlanesSignal() => view.HidePlanes();

    [ListensTo(typeof(ChangePlaneMaterialSignal))]
    public void OnChangePlaneMaterialSignal(Material material)
    {
        // Visuals that exist are changed now; later ones get the material from the model when Add
        // initialises them.
        foreach (var visual in _dictDetectedPlaneAndVisualizer.Values)
            visual.Visualizer?.ChangeMaterial(material);

        arCoreModel.planeMaterial = material;
    }

    [ListensTo(typeof(DestroyPlaneTrackablesSignal))]
    public void DestroyPlaneTrackablesSignal()
    {
        // Hides the common parent, so planes found later stay invisible until they are shown
        // again. With the dictionary empty, the next plane counts as a first plane again.
        view.HidePlanes();
        foreach (var visual in _dictDetectedPlaneAndVisualizer.Values)
            view.DestroyPlane(visual.SceneObject);

        _dictDetectedPlaneAndVisualizer.Clear();
    }

    void Add(DetectedPlane plane)
    {
        var instance = view.InstantiateNewDetectedPlane();
        var visualizer = instance.Find<ZelvoARCorePlaneVisualizer>();
        // Without a visualiser the plane is still recorded and counted, so it can raise the
        // first-plane signal although nothing draws it.
        if (visualizer is null)
            Log.Error(this, "ARCore's detected planes template will not correctly be visualized because no 'ARCorePlaneVisualizer' was found on the template. Note: customizable.");
        else
            visualizer.Init(plane, arCoreModel.planeMaterial);

        _dictDetectedPlaneAndVisualizer[plane] = new(instance, visualizer);
    }

    void UpdatePlanes()
    {
        // Loops over a copy of the keys, because absorbed planes are removed from the dictionary
        // on the way.
        foreach (var plane in _dictDetectedPlaneAndVisualizer.Keys.ToList())
        {
            var visual = _dictDetectedPlaneAndVisualizer[plane];
            if (plane.SubsumedBy is not null)
            {
                Log.Info("Meshes were combined!");
                view.DestroyPlane(visual.SceneObject);
                _dictDetectedPlaneAndVisualizer.Remove(plane);
            }
            else if (plane.TrackingState != TrackableState.Tracking)
            {
                // Hidden, not destroyed: a plane whose tracking is lost for a while keeps its
                // visual and is shown again once it is tracked.
                visual.Visualizer?.Hide();
            }
            else
            {
                visual.Visualizer?.Show();
                visual.Visualizer?.UpdateMeshIfNeeded();
            }
        }
    }
}
