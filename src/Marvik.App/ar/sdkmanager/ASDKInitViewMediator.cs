using Zelvo.AppHandler;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Base of the adapters' init mediators. On <see cref="InitARSDKSignal"/> it has the adapter build its SDK configuration,
/// makes the "ARParent" object and a copy of the AR camera rig under it, records the rig, and leaves the SDK's own set-up
/// to <see cref="InitARCamera"/>, which ends in exactly one of <see cref="InitARSDKSucceeded"/> or
/// <see cref="InitARSDKFailed"/>.
/// </summary>
public abstract class ASDKInitViewMediator : Mediator
{
    public const string ArParentName = "ARParent";

    [Inject] public OnInitARSDKFailedSignal onInitARSDKFailedSignal { get; set; } = null!;
    [Inject] public OnInitARSDKSucceededSignal onInitARSDKSucceededSignal { get; set; } = null!;
    [Inject] public ARComponentsModel arComponentsModel { get; set; } = null!;
    [Inject] public ARConfigurationModel arConfigurationModel { get; set; } = null!;

    /// <summary>Set by the concrete mediator to its own view before the base registration.</summary>
    protected ASDKInitView view
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} set no view before its registration.");
        set;
    }

    /// <summary>Finish the SDK's set-up on the rig, then report with exactly one of the two results.</summary>
    protected abstract void InitARCamera(SceneObject arCameraGO);

    /// <summary>Copy what the adapter needs from the configuration into its own model.</summary>
    protected abstract void SaveSessionARConfigInARSDKsModel();

    /// <summary>The app goes to the background.</summary>
    [ListensTo(typeof(OnLeavingAppSignal))]
    protected abstract void OnLeavingAppSignal();

    /// <summary>The app returns from the background.</summary>
    [ListensTo(typeof(OnReturningToAppSignal))]
    protected abstract void OnReturningToAppSignal();

    protected override void OnRegister() =>
        arConfigurationModel.SaveARConfigurationInModel(view.arConfig, view.autoStart);

    /// <param name="autoStart">Not read here: initialisation takes it from the configuration model.</param>
    [ListensTo(typeof(InitARSDKSignal))]
    protected void OnInitARSDKSignal(ARConfigurationVO config, bool autoStart)
    {
        if (!view.CreateSDKConfiguration(config))
        {
            InitARSDKFailed("the adapter cannot serve this AR configuration");
            return;
        }

        SaveSessionARConfigInARSDKsModel();
        var parent = CreateArParent();
        if (view.arCameraTemplate is null)
        {
            InitARSDKFailed("no AR camera template is set");
            return;
        }

        var instance = InstantiateARCameraTemplateUnderParent(parent);
        SaveCamera(instance);
        InitARCamera(instance);
    }

    /// <param name="reason">For the adapter's own reading; initialisation reports a fixed text.</param>
    protected void InitARSDKFailed(string reason)
    {
        arComponentsModel.arParentTransform.OrNull()?.SceneObject.SetActive(false);
        onInitARSDKFailedSignal.Dispatch();
    }

    protected void InitARSDKSucceeded()
    {
        arComponentsModel.arParentTransform.OrNull()?.SceneObject.SetActive(true);
        onInitARSDKSucceededSignal.Dispatch();
    }

    Transform CreateArParent()
    {
        if (arComponentsModel.arParentTransform.OrNull() is { } existing)
        {
            Log.Error(this, "A parent object for AR already exists in the model; it is used again.");
            return existing;
        }

        var parent = new SceneObject(ArParentName);
        arComponentsModel.arParentTransform = parent.Transform;
        if (view.usePersistAcrossScenesOnArParent)
            parent.KeepAcrossScenes();

        parent.Add<ARParentContextView>();
        return parent.Transform;
    }

    SceneObject InstantiateARCameraTemplateUnderParent(Transform parent)
    {
        if (view.arCameraGO is { } own)
            return own;

        var template = SystemInfo.IsAndroid || view.arCameraTemplateIOSDifferent is null
            ? view.arCameraTemplate!
            : view.arCameraTemplateIOSDifferent;
        var instance = template.Instantiate(parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        return instance;
    }

    void SaveCamera(SceneObject instance)
    {
        var camera = instance.FindInChildren<Camera>(includeInactive: true);
        if (camera is null || camera.SceneObject == instance)
            arComponentsModel.SaveARCameraComponents(null, instance, camera);
        else
            arComponentsModel.SaveARCameraComponents(instance, camera.SceneObject, camera);
    }
}
