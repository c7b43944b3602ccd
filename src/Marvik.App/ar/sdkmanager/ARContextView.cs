/*
 * Picks one AR adapter while waking, in a fixed order: every adapter object goes off, the option
 * selects a context factory and switches the scene objects that belong to it, and the base class
 * wakes only if a factory came out. The factory is kept in a field because the context is made
 * later, through an override that takes no arguments. Choosing therefore has side effects on the
 * scene and is meant to run once per wake.
 */
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Chooses the AR adapter by a scene setting: as it wakes it switches on the objects of the chosen adapter and tracking
/// kind, switches off the others, and makes that adapter's context. The scene names how each adapter's context is made,
/// so that a scene offers only adapters that exist.
/// </summary>
public sealed class ARContextView : ContextView
{
    public ARSDKTrackingOptions arSDKTrackingOption;
    public List<SceneObject?> onlyPlaneTrackingGOs = [];
    public List<SceneObject?> onlyImageTrackingGOs = [];
    public SceneObject? easyARViewGO;
    public SceneObject? arCoreViewGO;
    public SceneObject? arKitViewGO;
    public SceneObject? arFrameworkViewGO;
    public bool enableDebugController;
    public SceneObject? debugControllerSceneObject;

    /// <summary>Makes the AR framework's adapter context (options 3 to 5).</summary>
    public Func<ARContextView, Context>? arFrameworkContext;

    /// <summary>Makes the native plane-tracking adapters' context (option 2).</summary>
    public Func<ARContextView, Context>? arCoreContext;

    /// <summary>
    /// Must be set before the base wakes, since CreateContext calls it without a null check.
    /// </summary>
    Func<ARContextView, Context>? chosen;

    protected override void OnWake()
    {
        // Clears whatever the scene was saved with, so that at most the chosen adapter's object is
        // on afterwards.
        foreach (var adapter in (SceneObject?[])[easyARViewGO, arCoreViewGO, arKitViewGO, arFrameworkViewGO])
            adapter.SetActiveIfNotNull(false);

        chosen = Choose();
        // Null for NONE, for an unknown option and for a factory the scene left out; the base wake
        // is then skipped.
        if (chosen is not null)
            base.OnWake();
    }

    protected override Context CreateContext() => chosen!(this);

    protected override void OnStart()
    {
        // Needs both the flag and the object; the controller comes on only at the end of the
        // frame.
        if (enableDebugController && debugControllerSceneObject is { } controller)
            After(Wait.EndOfFrame, () => controller.SetActive(true));
    }

    Func<ARContextView, Context>? Choose()
    {
        switch (arSDKTrackingOption)
        {
            case ARSDKTrackingOptions.NONE:
                Log.Error(this, $"No AR SDK Tracking option chosen (= {arSDKTrackingOption}). Please set one in inspector to setup bindings.");
                return null;
            case ARSDKTrackingOptions.EASYAR_IMAGE_TRACKING:
                return Switch(easyARViewGO, image: true, plane: false, view => new EasyARContext(view));
            case ARSDKTrackingOptions.ARKIT_AND_ARCORE_PLANE_TRACKING:
                Log.Info("Binding ARCoreContext.");
                // Required runs before Switch, as its argument: a missing factory is logged first,
                // yet the objects are still switched, and the null passes through to OnWake.
                return Switch(arCoreViewGO, image: false, plane: true, Required(arCoreContext, "ARCoreContext"));
            case ARSDKTrackingOptions.ARFRAMEWORK_IMAGE_TRACKING:
                Log.Info("Binding ARFrameworkContext.");
                return Switch(arFrameworkViewGO, image: true, plane: false, Required(arFrameworkContext, "ARFrameworkContext"));
            case ARSDKTrackingOptions.ARFRAMEWORK_PLANE_TRACKING:
                Log.Info("Binding ARFrameworkContext.");
                return Switch(arFrameworkViewGO, image: false, plane: true, Required(arFrameworkContext, "ARFrameworkContext"));
            case ARSDKTrackingOptions.ARFRAMEWORK_PLANE_AND_IMAGE_TRACKING:
                Log.Info("Binding ARFrameworkContext.");
                return Switch(arFrameworkViewGO, image: true, plane: true, Required(arFrameworkContext, "ARFrameworkContext"));
            default:
                return null;
        }
    }

    Func<ARContextView, Context>? Switch(SceneObject? adapter, bool image, bool plane, Func<ARContextView, Context>? context)
    {
        adapter.SetActiveIfNotNull(true);
        foreach (var each in onlyImageTrackingGOs)
            each.SetActiveIfNotNull(image);

        // Runs after the image list, so an object in both lists takes the plane value: with option
        // 3 (image true, plane false) it ends off, with option 4 on, and with option 5 both loops
        // switch it on.
        foreach (var each in onlyPlaneTrackingGOs)
            each.SetActiveIfNotNull(plane);

        return context;
    }

    Func<ARContextView, Context>? Required(Func<ARContextView, Context>? context, string name)
    {
        if (context is null)
            Log.Error(this, $"The scene names no way to make the {name}; nothing is bound.");

        return context;
    }
}
