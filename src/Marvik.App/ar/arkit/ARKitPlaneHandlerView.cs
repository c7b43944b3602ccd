/*
 * Setup swaps the template for a prepared copy and creates the anchor manager, which is given
 * OnPlaneAdded and OnPlaneRemoved as its callbacks. The latest visibility and material requests
 * are kept in planesVisible and materialToUse, so they apply to the planes already there and again
 * to each one added later. The mediator supplies firstPlaneFound and forwards the show, hide and
 * material signals.
 */
using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>
/// Turns the session's plane anchors into plane objects from a prepared copy of the plane template, shows or hides them,
/// changes their material, and reports the first plane of each run with reset.
/// </summary>
public sealed class ARKitPlaneHandlerView : View
{
    public SceneObject? planeTemplate;
    public ZelvoEngineARAnchorManager? engineARAnchorManager;
    public bool initialized;
    public bool firstPlaneFoundDispatched;
    public Action? firstPlaneFound;
    public bool planesVisible;
    public Material? materialToUse;

    public void InitArKitPlaneHandlerView(SceneObject? template)
    {
        planeTemplate = template;
        InitARPlaneAnchorManager();
    }

    public void InitARPlaneAnchorManager()
    {
        // Without a living template nothing is set up and initialized stays false, so ShowPlanes
        // can try again. Once it is true, a further call cannot make a copy of the copy.
        if (!planeTemplate.IsAlive() || initialized)
            return;

        initialized = true;
        engineARAnchorManager = new(OnPlaneAdded, OnPlaneRemoved);
        var prepared = planeTemplate.Instantiate(Transform);
        prepared.Find<Collider>()?.DestroyNow();
        // The copy serves only as a pattern, so it is kept inactive and does not appear as a plane
        // itself.
        prepared.SetActive(false);
        planeTemplate = prepared;
        ZelvoEngineArkitUtility.InitializePlaneTemplate(prepared);
    }

    public void ShowPlanes()
    {
        planesVisible = true;
        if (!initialized)
            InitARPlaneAnchorManager();

        SetRenderers(true);
    }

    public void HidePlanes()
    {
        planesVisible = false;
        SetRenderers(false);
    }

    public void ChangeMaterial(Material newMaterial)
    {
        materialToUse = newMaterial;
        foreach (var record in engineARAnchorManager?.GetCurrentPlaneAnchors() ?? [])
            record.SceneObject.Find<ZelvoArkitPlaneMeshRenderer>()?.ChangeMaterial(newMaterial);
    }

    public void OnPlaneAdded(string anchorID)
    {
        // The first plane uses up the report whether or not a callback is set, so firstPlaneFound
        // has to be assigned before planes arrive. Setting the flag back to false makes the next
        // added plane report again.
        if (!firstPlaneFoundDispatched)
        {
            firstPlaneFound?.Invoke();
            firstPlaneFoundDispatched = true;
        }

        if (engineARAnchorManager?.GetPlaneAnchorSceneObject(anchorID) is not { } record)
            return;

        if (materialToUse.IsAlive())
            record.SceneObject.Find<ZelvoArkitPlaneMeshRenderer>()?.ChangeMaterial(materialToUse);

        // A plane found while planes are hidden must not appear, so its renderer takes the current
        // visibility.
        if (record.SceneObject.FindInChildren<MeshRenderer>(includeInactive: true) is { } renderer)
            renderer.Enabled = planesVisible;
    }

    /// <summary>
    /// Nothing to tidy here: the view keeps no plane list of its own and asks the manager for the
    /// current anchors each time.
    /// </summary>
    public void OnPlaneRemoved(string anchorID) { }

    /// <summary>
    /// After setup planeTemplate is the prepared copy, so the collider goes onto that one.
    /// </summary>
    public void AddPlaneTemplateBoxColliderInEditor() => planeTemplate.OrNull()?.Add(new BoxCollider { Size = new(5, 0.1f, 5) });

    public void SetFirstPlaneFound(Action callback) => firstPlaneFound = callback;

    protected override void OnDestroy()
    {
        engineARAnchorManager?.Destroy();
        base.OnDestroy();
    }

    void SetRenderers(bool enabled)
    {
        foreach (var record in engineARAnchorManager?.GetCurrentPlaneAnchors() ?? [])
        {
            if (record.SceneObject.FindInChildren<MeshRenderer>(includeInactive: true) is { } renderer)
                renderer.Enabled = enabled;
        }
    }
}
