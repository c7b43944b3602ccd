/*
 * Runs each initialisation as a round that InitARCamera opens and AnswerInitialisation closes. The
 * views added on the way answer through signals; each answer sets a flag and calls
 * DispatchInitARCoreCompletedIfReady, so the feature points and the session may become ready in
 * either order. Listeners for these answers are added before the view that gives them and removed
 * on the first answer or in Deinit. Templates and materials travel to the views' mediators through
 * ARCoreModel, so they must be stored there before the view is added. Deinit undoes the round and
 * asks for the session to be destroyed.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Sets the session adapter up on the AR rig: camera view first, then, once it is ready, the status watcher and the
/// session; the plane, feature-point and light views beside it. Initialisation succeeds once the camera is ready, the
/// session has reported a valid status and the feature-point view is ready; a session error tears the adapter down and
/// reports the error code, and fails an initialisation still under way.
/// </summary>
public sealed class ARCoreInitViewMediator(
    ARCoreInitView arCoreInitView, ARCoreSessionService arCoreSessionService, ARCoreModel arCoreModel, ARStateModel arStateModel,
    OnInitARCoreCameraFinishedSignal onInitARCoreCameraFinishedSignal, OnARCorePlaneHandlerViewInitedSignal onARCorePlaneHandlerViewInitedSignal,
    OnARCoreFeaturePointHandlerViewInitedSignal onARCoreFeaturePointHandlerViewInitedSignal, ResetArTrackingSignal resetArTrackingSignal,
    DestroyARCoreSessionSignal destroyARCoreSessionSignal, ArRuntimeErrorSignal arRuntimeErrorSignal) : ASDKInitViewMediator
{
    /// <summary>Named, not typed: the lighting view lives in a module of its own that this adapter does not depend on.</summary>

    public bool _isSessionInitializedAndValid;
    public bool _isCameraCreatedAndReady;
    public bool _isFeaturePointHandlerViewReady;
    public bool _isPlaneHandlerViewReady;
    /// <summary>
    /// Set when the app is left while AR is running and used up by the next return, so one pause
    /// leads to at most one reset.
    /// </summary>
    public bool _resetNeededAfterPause;

    /// <summary>The initialisation under way has been answered, with success or failure.</summary>
    bool initialisationAnswered = true;
    /// <summary>
    /// The camera object switched off in InitARCamera, kept so that the camera's answer can switch
    /// it on again.
    /// </summary>
    SceneObject? cameraObject;

    protected override void OnRegister()
    {
        // The inherited view and the model's installation settings are filled in before
        // base.OnRegister, so that whatever it starts finds them.
        view = arCoreInitView;
        arCoreModel.onlyRequestInstallationOncePerAppStart = arCoreInitView.onlyRequestInstallationOncePerAppStart;
        arCoreModel.editorTestParameters = arCoreInitView.editorTestParameters;
        base.OnRegister();
    }

    protected override void InitARCamera(SceneObject arCameraGO)
    {
        // Opens a new round; without this the guard in AnswerInitialisation would swallow the
        // result.
        initialisationAnswered = false;
        _isCameraCreatedAndReady = false;
        cameraObject = arCameraGO;
        // The camera stays inactive while its view is set up; OnInitARCoreCameraFinishedSignal
        // activates it again.
        arCameraGO.SetActive(false);
        onInitARCoreCameraFinishedSignal.AddListener(OnInitARCoreCameraFinishedSignal);
        arCoreModel.cameraBackgroundMaterialOfActiveColorSpace = arCoreInitView.GetMaterialOfActiveColorSpace();
        arCoreInitView.AddARCoreCameraView();

        // This adapter offers no realtime reflections; the configuration model shares this object.
        arCoreInitView.arConfig.useRealtimeReflections = false;

        _isPlaneHandlerViewReady = false;
        // The plane view's mediator reads the template in its OnRegister and reports failure if it
        // is null, so the model is filled and the listener added before the view.
        arCoreModel.planeVisualizerTemplate = arCoreInitView.arCorePlaneTemplate;
        arCoreModel.planeMaterial = arCoreInitView.arCorePlaneMaterial;
        onARCorePlaneHandlerViewInitedSignal.AddListener(OnARCorePlaneHandlerViewInitedSignal);
        arCoreInitView.AddARCorePlaneHandlerView();

        // A missing camera config counts as off. A missing lighting view is only logged; the
        // estimation view is added all the same.
        var lightEstimation = arConfigurationModel.arCameraConfig?.enableLightEstimation == true;
        if (lightEstimation && !HasActiveLightingView())
            Log.Error("You want to use Realtime Lighting, but ARLightingView could not be found in siblings");

        if (lightEstimation)
            arCoreInitView.AddLightEstimationComponent();

        InitFeaturePoints();
    }

    /// <summary>
    /// Either adds the feature-point view and waits for its answer, or marks the points as ready at
    /// once because there is nothing to wait for.
    /// </summary>
    void InitFeaturePoints()
    {
        _isFeaturePointHandlerViewReady = false;
        if (arConfigurationModel.planeTrackingConfig?.isFeaturePointsShown == true)
        {
            if (arCoreInitView.featurePointCloudTemplate is { } template)
            {
                arCoreModel.featurePointTemplate = template;
                onARCoreFeaturePointHandlerViewInitedSignal.AddListener(OnARCoreFeaturePointHandlerViewInitedSignal);
                arCoreInitView.AddFeaturePointHandlerView();
                return;
            }

            // Feature points are shown by default: a scene without their template still gets its session, without points.
            Log.Error(this, "Cannot show Feature points for ARCore because no template is assigned in ARCoreInitView.");
        }
        else if (arCoreInitView.featurePointCloudTemplate is not null)
        {
            Log.Warning(this, "'Is Feature Points Shown' is set to false in ARConfig for PlaneTracking but a template is assigned. Remember to remove template if it is not needed.");
        }

        // Ready here means that nothing is outstanding, not that points are shown. Left false, the
        // flag would keep the initialisation from ever succeeding.
        _isFeaturePointHandlerViewReady = true;
        DispatchInitARCoreCompletedIfReady();
    }

    /// <summary>
    /// Saves only while initialising and only when a config exists. The model accepts one config
    /// and logs an error for a second.
    /// </summary>
    protected override void SaveSessionARConfigInARSDKsModel()
    {
        if (arStateModel.currentArState == ARState.INITING && arCoreInitView._arCoreSessionConfig is { } config)
            arCoreModel.SaveARCoreSessionConfig(config);
    }

    protected override void OnLeavingAppSignal()
    {
        // Only a running session is marked; leaving the app in another state leads to no reset on
        // return.
        if (arStateModel.currentArState == ARState.RUNNING)
            _resetNeededAfterPause = true;
    }

    protected override void OnReturningToAppSignal()
    {
        if (!_resetNeededAfterPause)
            return;

        // Cleared before the dispatch, so that a further return without a new pause does not reset
        // again.
        _resetNeededAfterPause = false;
        resetArTrackingSignal.Dispatch();
    }

    public void OnInitARCoreCameraFinishedSignal(bool success)
    {
        // Each round adds this listener anew, so it is removed after one answer; otherwise a later
        // round would be handled twice.
        onInitARCoreCameraFinishedSignal.RemoveListener(OnInitARCoreCameraFinishedSignal);
        // Happens on failure too, so the camera object is not left switched off.
        cameraObject.OrNull()?.SetActive(true);
        _isCameraCreatedAndReady = success;
        if (!success)
        {
            AnswerInitialisation(succeeded: false, "AR Core camera could not be initialized.");
            return;
        }

        // Validity left from an earlier session must not count for the new one. The flag is
        // cleared and the status watcher added before the session is created, so its first status
        // is not missed.
        _isSessionInitializedAndValid = false;
        arCoreInitView.AddARCoreSessionStatusControllerView();
        arCoreSessionService.CreateARCoreSession(arCoreInitView._arCoreSessionConfig);
    }

    /// <summary>
    /// The result is recorded, but planes are not a condition for success: a failed plane view does
    /// not hold up the initialisation.
    /// </summary>
    public void OnARCorePlaneHandlerViewInitedSignal(bool success)
    {
        onARCorePlaneHandlerViewInitedSignal.RemoveListener(OnARCorePlaneHandlerViewInitedSignal);
        _isPlaneHandlerViewReady = success;
        DispatchInitARCoreCompletedIfReady();
    }

    public void OnARCoreFeaturePointHandlerViewInitedSignal(bool success)
    {
        onARCoreFeaturePointHandlerViewInitedSignal.RemoveListener(OnARCoreFeaturePointHandlerViewInitedSignal);
        _isFeaturePointHandlerViewReady = success;
        DispatchInitARCoreCompletedIfReady();
    }

    [ListensTo(typeof(OnARCoreSessionStatusInitializedAndValidSignal))]
    public void OnSessionInitializedAndValid()
    {
        // Kept twice: the field here serves the readiness check, the model's copy is for other
        // users of the model.
        _isSessionInitializedAndValid = true;
        arCoreModel.isSessionInitializedAndValid = true;
        DispatchInitARCoreCompletedIfReady();
    }

    [ListensTo(typeof(OnARCoreSessionStatusErrorSignal))]
    public void OnSessionError(ARCoreSessionStatusUpdateVO update)
    {
        // Teardown comes first, so listeners of the error signal find the adapter already
        // dismantled. The error code is the status enum's number as text. For an error after a
        // finished initialisation, the last call does nothing, because that round has already been
        // answered.
        Deinit();
        arRuntimeErrorSignal.Dispatch(((int)update.current).ToString());
        AnswerInitialisation(succeeded: false, $"The ARCore session reported {update.current} while it was being set up.");
    }

    /// <summary>
    /// Called after every partial answer and does nothing until the last one arrives: with camera
    /// and feature points ready, the call from OnSessionInitializedAndValid completes the round.
    /// </summary>
    public void DispatchInitARCoreCompletedIfReady()
    {
        if (_isCameraCreatedAndReady && _isSessionInitializedAndValid && _isFeaturePointHandlerViewReady)
            AnswerInitialisation(succeeded: true, "");
    }

    /// <summary>
    /// Takes down camera, planes and feature points in turn, each time removing the listener as
    /// well, so that a late answer cannot reach a round that is over. It does not answer the
    /// initialisation itself; OnSessionError does that afterwards.
    /// </summary>
    public void Deinit()
    {
        arComponentsModel.RemoveARCameraComponents();
        _isCameraCreatedAndReady = false;
        onInitARCoreCameraFinishedSignal.RemoveListener(OnInitARCoreCameraFinishedSignal);
        arCoreInitView.DestroyARCoreCameraView();

        _isPlaneHandlerViewReady = false;
        (arCoreModel.planeVisualizerTemplate, arCoreModel.planeMaterial) = (null, null);
        onARCorePlaneHandlerViewInitedSignal.RemoveListener(OnARCorePlaneHandlerViewInitedSignal);
        arCoreInitView.DestroyARCorePlaneHandlerView();

        _isFeaturePointHandlerViewReady = false;
        if (arConfigurationModel.planeTrackingConfig?.isFeaturePointsShown == true)
        {
            arCoreModel.featurePointTemplate = null;
            onARCoreFeaturePointHandlerViewInitedSignal.RemoveListener(OnARCoreFeaturePointHandlerViewInitedSignal);
            arCoreInitView.DestroyFeaturePointHandlerView();
        }

        var destroyed = new Promise();
        // The state changes only once the destroy command has kept the promise. If it fails, the
        // error is logged and the state stays as it was.
        destroyed.Then(() => arStateModel.currentArState = ARState.NOT_INITED)
            .Fail(exception => Log.Error("Failed to destroy ARCore: " + exception.Message));
        destroyARCoreSessionSignal.Dispatch(destroyed);
    }

    /// <summary>Once per initialisation: a session that becomes valid again after a reset reports nothing more.</summary>
    void AnswerInitialisation(bool succeeded, string reason)
    {
        if (initialisationAnswered)
            return;

        initialisationAnswered = true;
        if (succeeded)
            InitARSDKSucceeded();
        else
            InitARSDKFailed(reason);
    }

    bool HasActiveLightingView()
    {
        // Starts at the parent so that siblings are searched too; an object without a parent
        // searches only itself and its children. A lighting view that is present but disabled does
        // not count.
        var around = SceneObject.Transform.Parent?.SceneObject ?? SceneObject;
        return around.FindAllInChildren<ARLightingView>().Any(view => view.IsActiveAndEnabled);
    }
}
