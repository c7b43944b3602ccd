/*
 * Runs the switch between 3D and AR as a small state machine over _isShownIn3D, _isARInited and
 * arReady. Registration prepares the view and enters 3D, which starts the one load of the test
 * scene. The first switch to AR asks for initialisation and continues to StartAR on success; later
 * switches start the session directly. A successful start hands over the product, attaches the
 * listeners and turns the scene's rig off, and BackTo3D turns the rig on again after a stop. The
 * toggle is disabled while a start or stop is open, and the view's change to either mode enables
 * it again.
 */
using Zelvo.Ioc;
using Zelvo.ModelChanger;
using Zelvo.sdkManager;

/// <summary>
/// Loads the product test scene next to the AR scene and switches its product between 3D, under the scene's own camera,
/// and AR, where it is placed on a found plane and turned by the slider; back in 3D the product stands as before. Every
/// start and stop asks the session with a promise of its own, so that each answer is the session's answer to that request.
/// </summary>
public sealed class Project3DTesterViewMediator(
    Project3DTesterView view, InitARSignal initARSignal, StartARSignal startARSignal, StopARSignal stopARSignal,
    DoEnableARCameraSignal doEnableARCameraSignal, HideARPlanesSignal hideARPlanesSignal, ResetArTrackingSignal resetArTrackingSignal,
    DisableUserPlacementSignal disableUserPlacementSignal) : Mediator
{
    public const string CameraAccess = "Please check if camera access is allowed for this app in device settings.";
    public const string NotStarted = "The AR session did not start.";

    /// <summary>
    /// The mode asked for, not the one reached: it changes as soon as the toggle is pressed, and a
    /// failed initialisation or a refused start sets it back to true.
    /// </summary>
    public bool _isShownIn3D = true;
    public bool _is3DSceneLoaded;
    public bool _isARInited;
    public bool _arStartedSuccessfullyOnce;
    public float _previousSliderValue;

    /// <summary>The test scene's own camera; its parent object is the rig switched off while AR shows.</summary>
    public Camera? _rigCamera;

    public SceneObject? _singleProduct;
    /// <summary>
    /// The rotation the product had when its scene was loaded; RemoveListeners puts it back, which
    /// undoes the slider's turns.
    /// </summary>
    public Quaternion _singleProductRotation = Quaternion.Identity;

    bool loadingStarted;
    /// <summary>
    /// True from this screen's request until its answer. Initialisation signals that arrive at
    /// other times are ignored.
    /// </summary>
    bool initRequested;

    /// <summary>The session runs and the product has been handed to the tap-to-place view.</summary>
    bool arReady;

    /// <summary>
    /// The promise of the latest start. If a second start replaces the first, the first one's late
    /// answer no longer matches this field and is dropped; pendingStop works the same way for
    /// stops.
    /// </summary>
    Promise<bool>? pendingStart;
    Promise<bool>? pendingStop;

    /// <summary>The model changer of a test scene with several models, looked up without making one.</summary>
    static Model3DChangerSingleton? Changer => Stage.FindAll<Model3DChangerSingleton>(includeInactive: true).FirstOrDefault();

    static Camera? ChangerCamera => Changer?.defaultCamera.OrNull()?.FindInChildren<Camera>(includeInactive: true);

    /// <summary>
    /// Init comes before GoTo3D because the scene load started there writes to the toggle label
    /// that Init looks up.
    /// </summary>
    protected override void OnRegister()
    {
        view.toggle3dAR?.OnClick.AddListener(OnToggle);
        view.resetARButton?.OnClick.AddListener(OnReset);
        view.Init();
        GoTo3D();
    }

    protected override void OnRemove()
    {
        view.toggle3dAR?.OnClick.RemoveListener(OnToggle);
        view.resetARButton?.OnClick.RemoveListener(OnReset);
        RemoveListeners();
    }

    void OnToggle()
    {
        if (_isShownIn3D)
            GoToAR();
        else
            GoTo3D();
    }

    /// <summary>
    /// Also serves as the first entry at registration, when arReady is still false and there is no
    /// session to stop. On a return from AR it only asks for the stop; the screen itself changes in
    /// BackTo3D, once the session has answered.
    /// </summary>
    void GoTo3D()
    {
        Log.Info(this, $"< 3D > : 3D Szene loaded? {_is3DSceneLoaded}, isARInited? {_isARInited}.");
        _isShownIn3D = true;
        view.SetSliderActive(false);
        view.SetResetARButtonActive(false);
        // The flag is not cleared again, so the load is tried once, however often 3D is entered.
        if (!loadingStarted)
        {
            loadingStarted = true;
            StartRoutine(LoadTestScene());
        }

        if (_isARInited && arReady)
            StopAR();
    }

    void StopAR()
    {
        if (view.AreMultiple3DModels())
            Changer?.EnableOrbitCameras();

        Log.Info(this, "StopAR");
        view.SetToggleInteractable(false);
        // The promise is stored and its handlers are attached before the dispatch, so an answer
        // given during that call already finds them.
        var stopped = pendingStop = new Promise<bool>();
        stopped.Then(running => { if (stopped == pendingStop) OnStopARSucceeded(running); })
            .Fail(error => { if (stopped == pendingStop) StopFailed(error); });
        stopARSignal.Dispatch(stopped, true);
        RemoveListeners();
    }

    /// <summary>
    /// Either value leads back to 3D; isTracking is only logged.
    /// </summary>
    void OnStopARSucceeded(bool isTracking)
    {
        Log.Info(this, "<color=green>StopARSucceded: isTracking = </color>" + isTracking);
        BackTo3D();
    }

    /// <summary>A stop that broke still gives the screen back to 3D, so that the toggle works again.</summary>
    void StopFailed(Exception error)
    {
        Log.Error(this, "StopAR failed: " + error.Message);
        BackTo3D();
    }

    void BackTo3D()
    {
        pendingStop = null;
        // From here on placements and model changes are ignored until the next successful start.
        arReady = false;
        doEnableARCameraSignal.Dispatch(false);
        RigActive(true);
        view.ChangeUITo3D();
    }

    void GoToAR()
    {
        Log.Info(this, "< AR >");
        _isShownIn3D = false;
        view.SetToggleInteractable(false);
        if (_isARInited)
        {
            StartAR();
            return;
        }

        // Hides the product while initialisation runs; OnInitARFail shows it again through
        // ChangeUITo3D.
        view.SetProductActive(false);
        // Set before the dispatch, because an answer that finds this false is discarded, even one
        // given during the call itself.
        initRequested = true;
        Log.Info(this, "<color=green>InitAR: ARConf</color>");
        initARSignal.Dispatch();
    }

    [ListensTo(typeof(InitARSucceededSignal))]
    public void OnInitARSuccess()
    {
        if (!initRequested)
            return;

        initRequested = false;
        Log.Info(this, "<color=green>...OnInitARSuccess</color>");
        _isARInited = true;
        StartAR();
    }

    /// <summary>
    /// Unlike a refused start, this hides the toggle, so AR cannot be tried again from this screen.
    /// The user reads the hint about camera access, while the reported error goes to the log.
    /// </summary>
    [ListensTo(typeof(InitArFailedSignal))]
    public void OnInitARFail(string error)
    {
        if (!initRequested)
            return;

        initRequested = false;
        _isShownIn3D = true;
        view.ShowARInitError(CameraAccess);
        view.ChangeUITo3D();
        RemoveListeners();
        view.HideToggle();
        Log.Warning(this, $"InitAR failed: {error}.");
    }

    /// <summary>
    /// Needs a finished initialisation. With several models the orbit cameras are switched off
    /// here, and StartRefused or StopAR switches them on again.
    /// </summary>
    void StartAR()
    {
        if (view.AreMultiple3DModels())
            Changer?.DisableOrbitCameras();

        Log.Info(this, "<color=green>StartAR </color>");
        var started = pendingStart = new Promise<bool>();
        started.Then(running => { if (started == pendingStart) OnStartARSucceeded(running); })
            .Fail(error => { if (started == pendingStart) StartRefused(error.Message); });
        startARSignal.Dispatch(started);
    }

    void OnStartARSucceeded(bool running)
    {
        Log.Info(this, "<color=green>StartARSucceded = </color>" + running);
        // A promise that is fulfilled with false counts as a refusal, just like one that fails.
        if (!running)
        {
            StartRefused(NotStarted);
            return;
        }

        pendingStart = null;
        _arStartedSuccessfullyOnce = true;
        // The product has to be handed over before ChangeUIToAR, which saves the 3D pose of
        // whatever product the view holds at that moment.
        if (Target is { } product)
            view.SetProductTo(product);

        arReady = true;
        view.SetResetARButtonActive(true);
        AddListeners();
        RigActive(false);
        doEnableARCameraSignal.Dispatch(true);
        view.ChangeUIToAR();
        view.SetProductActive(false);
    }

    /// <summary>A session that did not start leaves the screen in 3D, with the toggle to try again.</summary>
    void StartRefused(string reason)
    {
        pendingStart = null;
        Log.Warning(this, "StartAR failed: " + reason);
        if (view.AreMultiple3DModels())
            Changer?.EnableOrbitCameras();

        // The next press of the toggle then goes to AR again, and straight to StartAR, because
        // _isARInited stays true.
        _isShownIn3D = true;
        view.ShowARInitError(reason);
        view.ChangeUITo3D();
    }

    /// <summary>
    /// Counts only while AR is shown and ready. If only the first tap may place, further placement
    /// is switched off before the product is moved, and the slider appears once the product has its
    /// place.
    /// </summary>
    [ListensTo(typeof(OnUserPlacedArModelSignal))]
    public void OnUserPlacedArModelSignal(Vector3 position, string anchorId)
    {
        Log.Info(this, "xxx User placed");
        if (_isShownIn3D || !arReady)
            return;

        Log.Info(this, "USer placed at pos: " + position);
        if (view.allowPlacementOnlyOnFirstTap)
            disableUserPlacementSignal.Dispatch();

        view.SetPlacementTo(position);
        hideARPlanesSignal.Dispatch();
        view.SetSliderActive(true);
    }

    /// <summary>
    /// Turns the product by the change since the last call, about its own up axis, not to an
    /// absolute angle. Going from 0.25 to 0.5 gives 0.25 * 360 = 90 degrees, going back gives -90,
    /// and an unchanged value gives no turn. The previous value is updated even when there is no
    /// target.
    /// </summary>
    void OnSliderValueChanged(float value)
    {
        if (Target is { } target)
            target.Transform.Rotation = Quaternion.AngleAxis((value - _previousSliderValue) * 360, target.Transform.Up) * target.Transform.Rotation;

        view.SavePreviousRotationOfSlider();
        _previousSliderValue = value;
    }

    /// <summary>
    /// Puts a newly loaded model where the last one stood. Change3DModelTo already applies the
    /// placed rotation, so the slider call normally adds a difference of zero and only brings the
    /// stored values up to date; without a slider the previous value is passed, which also gives
    /// zero.
    /// </summary>
    void OnModelChanged()
    {
        if (!arReady || Changer?.loadedSceneObject.OrNull() is not { } model)
            return;

        view.Change3DModelTo(model);
        OnSliderValueChanged(view.sliderToRotate.OrNull()?.Value ?? _previousSliderValue);
        if (!_isShownIn3D)
            view.SetProductActive(true);
    }

    /// <summary>
    /// The toggle and the reset button stay out of use until OnResetArTrackingFinishedSignal, so
    /// the mode cannot be switched by the toggle in the middle of a reset.
    /// </summary>
    void OnReset()
    {
        Log.Info(this, "xxx < Reset >");
        view.SetResetARButtonActive(false);
        view.SetToggleInteractable(false);
        resetArTrackingSignal.Dispatch();
    }

    [ListensTo(typeof(OnResetArTrackingFinishedSignal))]
    public void OnResetArTrackingFinishedSignal()
    {
        view.SetToggleInteractable(true);
        view.SetResetARButtonActive(true);
    }

    /// <summary>The single product, or the model that the model changer shows.</summary>
    SceneObject? Target => view.IsSingle3DModel() ? _singleProduct.OrNull() : Changer?.loadedSceneObject.OrNull();

    /// <summary>
    /// Each listener is removed before it is added, so repeated starts leave one registration, not
    /// one per start.
    /// </summary>
    void AddListeners()
    {
        if (view.AreMultiple3DModels())
        {
            Changer?.RemoveListener(OnModelChanged);
            Changer?.AddModelChangedListener(OnModelChanged);
        }

        view.sliderToRotate?.OnValueChanged.RemoveListener(OnSliderValueChanged);
        view.sliderToRotate?.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    /// <summary>
    /// Does more than detach: for a single product it also restores the rotation it was loaded
    /// with.
    /// </summary>
    void RemoveListeners()
    {
        if (view.IsSingle3DModel())
            _singleProduct.OrNull()?.Transform.Rotation = _singleProductRotation;
        else
            Changer?.RemoveListener(OnModelChanged);

        view.sliderToRotate?.OnValueChanged.RemoveListener(OnSliderValueChanged);
    }

    /// <summary>The changer may still load its models when the scene has loaded, so its camera is looked up again here.</summary>
    void RigActive(bool active)
    {
        if (view.AreMultiple3DModels())
            _rigCamera = _rigCamera.OrNull() ?? ChangerCamera;

        // Switches the camera's parent, and so all that hangs under it, or the camera's own object
        // when it has no parent.
        if (_rigCamera.OrNull()?.SceneObject is { } camera)
            (camera.Parent ?? camera).SetActive(active);
    }

    /// <summary>
    /// Loads the scene additively, so the AR scene stays loaded, and keeps the toggle disabled
    /// until the rig and product have been looked up. The toggle is enabled only at the end of a
    /// successful load.
    /// </summary>
    IEnumerator<Wait> LoadTestScene()
    {
        view.SetToggleInteractable(false);
        var name = view.test3DScene.ToString();
        if (Stage.LoadAsync(name, LoadMode.Additive) is not { } loading)
        {
            Log.Error(this, $"The test scene '{name}' is not in the build.");
            yield break;
        }

        yield return Wait.Until(() => loading.IsDone);
        _is3DSceneLoaded = true;
        var scene = Stage.Find(name);
        yield return Wait.EndOfFrame;
        if (scene is null)
        {
            Log.Error(this, $"The test scene '{name}' did not load.");
            yield break;
        }

        if (view.IsSingle3DModel())
            FindRigAndProduct(scene);
        else
            _rigCamera = _rigCamera.OrNull() ?? ChangerCamera;

        // Applies to whichever test scene was loaded, the single one too, despite the setting's
        // name.
        if (view.setAppBuildMultipleAsActiveSceneOnLoad)
            Stage.SetActive(scene);

        view.ChangeToggleToAR();
        view.SetToggleInteractable(true);
        if (!_isShownIn3D)
            view.SetProductActive(true);
    }

    /// <summary>The first camera's root is the rig; the last other root is the product.</summary>
    void FindRigAndProduct(Scene scene)
    {
        _rigCamera = scene.Roots.Select(root => root.FindInChildren<Camera>(includeInactive: true)).FirstOrDefault(camera => camera is not null);
        var rig = _rigCamera.OrNull()?.Transform.Root.SceneObject;
        // Each root other than the rig overwrites the one before: with roots Rig, Lamp, Stove the
        // product is Stove. The order of roots in the scene therefore matters, and a scene without
        // a camera has no rig to skip.
        foreach (var root in scene.Roots)
        {
            Log.Info(this, "GO = " + root.Name);
            if (root == rig)
                continue;

            _singleProduct = root;
            _singleProductRotation = root.Transform.Rotation;
        }
    }
}
