/*
 * Turns the AR configuration into components on the camera rig and stores their handles in
 * ARFrameworkModel, where the mediators and commands of this adapter find them. Plane tracking,
 * feature points and image tracking each add their managers first and then the view whose mediator
 * uses them. Extended image tracking shares the plane managers, so it creates only those that
 * plane tracking has not. The camera view comes last, because handing it the camera can complete
 * the initialisation on the spot.
 */
using Zelvo.AR;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>Builds the framework's managers on the AR camera rig, all switched off until the session and tracking start.</summary>
public sealed class ARFrameworkInitViewMediator(
    ARFrameworkInitView arFrameworkInitView, ARFrameworkModel arFrameworkModel, ResetArTrackingSignal resetArTrackingSignal) : ASDKInitViewMediator
{
    protected override void OnRegister()
    {
        // The view and the area threshold are set before the base registration, so whatever that
        // triggers already finds them.
        view = arFrameworkInitView;
        arFrameworkModel.minAreaPlaneFoundToTriggerPlaneFound = arFrameworkInitView.minAreaPlaneFoundToTriggerPlaneFound;
        base.OnRegister();
    }

    protected override void InitARCamera(SceneObject arCameraGO)
    {
        // The managers go on the camera's parent when there is one, otherwise on the camera object
        // itself.
        var rig = arComponentsModel.arCameraParentGO ?? arCameraGO;
        var model = arFrameworkModel;
        var config = arFrameworkInitView.arConfig;
        model.cameraSceneObject = arCameraGO;
        model.arSessionOrigin = rig.GetOrAdd<SessionOrigin>();
        model.arCameraBackground = rig.FindInChildren<CameraBackground>(includeInactive: true);
        model.arCameraManager = rig.FindInChildren<CameraFeed>(includeInactive: true);

        if (config.usePlaneTracking)
        {
            InitArPlaneManager();
            model.arRaycastManager = Disabled<RaycastManager>(rig);
            model.arReferencePointManager = Disabled<ReferencePointManager>(rig);
            if (config.planeTrackingConfig?.isFeaturePointsShown == true)
            {
                // The point cloud manager does not pass through Disabled, so its enabled state is
                // left as it is.
                model.arPointCloudManager = rig.GetOrAdd<PointCloudManager>();
                model.arPointCloudManager.PointCloudTemplate = arFrameworkInitView.templateForPointCloudVisualisation;
                SceneObject.GetOrAdd<ArFrameworkFeaturePointHandlerView>();
            }

            // Added only after InitArPlaneManager: the handler's mediator subscribes to the
            // model's plane manager when it registers and gives up if there is none.
            SceneObject.GetOrAdd<ARFrameworkPlaneHandlerView>();
        }

        if (config.useImageTracking)
        {
            if (config.imageTrackingConfig?.useExtendedTracking == true)
            {
                // With plane tracking also configured these handles are already alive and are
                // kept; otherwise they are created here.
                model.arReferencePointManager = model.arReferencePointManager.OrNull() ?? Disabled<ReferencePointManager>(rig);
                model.arRaycastManager = model.arRaycastManager.OrNull() ?? Disabled<RaycastManager>(rig);
                if (!model.arPlaneManager.IsAlive())
                    InitArPlaneManager();
            }

            model.arTrackedImageManager = Disabled<TrackedImageManager>(rig);
            // The cast gives null, not an exception, when no library is configured or it is of
            // another type.
            model.arTrackedImageManager.ReferenceLibrary = config.imageTrackingConfig?.referenceImageLibrary as ReferenceImageLibrary;
            SceneObject.GetOrAdd<ARFrameworkImageTrackingView>();
        }

        var cameraView = SceneObject.GetOrAdd<ARFrameworkCameraView>();
        // If the mediator has already registered, the promise resolves inside this call and
        // InitARSDKSucceeded runs at once, so every handle above must be set by now.
        cameraView.InitCameraView(arComponentsModel.arCameraGO ?? arCameraGO, new Promise().Then(InitARSDKSucceeded));
    }

    /// <summary>
    /// Without a camera parent this relies on cameraSceneObject, which InitARCamera sets before
    /// calling.
    /// </summary>
    public void InitArPlaneManager()
    {
        var rig = arComponentsModel.arCameraParentGO ?? arFrameworkModel.cameraSceneObject!;
        var manager = Disabled<PlaneManager>(rig);
        manager.PlaneTemplate = arFrameworkInitView.templateForPlaneVisualisation;
        // With no plane configuration, or a mode DetectionOf does not map, the manager keeps the
        // detection mode it already has.
        if (arFrameworkInitView.arConfig.planeTrackingConfig?.planeDetectionMode is { } mode && DetectionOf(mode) is { } detection)
            manager.DetectionMode = detection;

        arFrameworkModel.arPlaneManager = manager;
    }

    /// <summary>
    /// Tracking is reset on the way out of the app, so the return needs no step of its own.
    /// </summary>
    protected override void OnLeavingAppSignal() => resetArTrackingSignal.Dispatch();

    protected override void OnReturningToAppSignal() { }

    protected override void SaveSessionARConfigInARSDKsModel() { }

    static PlaneDetection? DetectionOf(PlaneDetectionMode mode) => mode switch
    {
        PlaneDetectionMode.Disabled => PlaneDetection.None,
        PlaneDetectionMode.Horizontal => PlaneDetection.Horizontal,
        PlaneDetectionMode.Vertical => PlaneDetection.Vertical,
        PlaneDetectionMode.HorizontalAndVertical => PlaneDetection.Both,
        _ => null,
    };

    /// <summary>
    /// A new manager is created with Enabled already false, so it is not active even while being
    /// added; one found on the rig is switched off as well.
    /// </summary>
    static T Disabled<T>(SceneObject rig) where T : Component, new()
    {
        var manager = rig.Find<T>() ?? rig.Add(new T { Enabled = false });
        manager.Enabled = false;
        return manager;
    }
}
