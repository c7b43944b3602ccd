namespace Zelvo.ModelChanger;

/// <summary>
/// Shows one model of a list at a time, with next and previous buttons and a name label. A model is a copy of a template
/// or a scene loaded next to the others; it may bring its own camera set-up and quality level. Listeners hear of each
/// change once the new model is in place.
/// </summary>
public sealed partial class Model3DChangerSingleton : SingletonBehaviour<Model3DChangerSingleton>
{
    public const string NoSuchModel = "Tried to load a model that does not exist. Ples Check the settings in the Editor";
    public const string NoDisplayName = "No Display Name entered";

    /// <summary>Shown when a model brings no camera set-up; it outlives scene loads.</summary>
    public SceneObject? defaultCamera;

    public Button? nextModelButton;
    public Button? prevModelButton;
    public Label? labelName;
    public int modelIndexToLoadAtStart;
    public Model3DChangeSettings[] model3DSettings = [];

    /// <summary>The shown model's root: the copied template, or the loaded scene's model object.</summary>
    public SceneObject? loadedSceneObject;

    public Scene? loadedScene;
    public SceneObject? loadedCameraSettings;

    /// <summary>The scene being loaded or loaded for the shown model.</summary>
    public string? loadedSceneId;

    /// <summary>The last call to <see cref="EnableOrbitCameras"/> or <see cref="DisableOrbitCameras"/>.</summary>
    public bool camerasEnabled = true;

    public List<Action> modelChangedListener = [];
    public int currentModelIndex;

    /// <summary>The load in flight; a load that is superseded meanwhile has its scene unloaded as soon as it arrives.</summary>
    SceneOperation? pendingLoad;

    Routine? sceneLoading;

    /// <summary>A model's scene is still loading; the buttons are locked meanwhile.</summary>
    public bool IsLoading => pendingLoad is not null || sceneLoading is { IsDone: false };

    protected override void OnWake()
    {
        nextModelButton?.OnClick.AddListener(OnNext);
        prevModelButton?.OnClick.AddListener(OnPrev);
        if (model3DSettings.Length <= 1)
        {
            nextModelButton.OrNull()?.SceneObject.SetActive(false);
            prevModelButton.OrNull()?.SceneObject.SetActive(false);
        }

        Load3DModel(modelIndexToLoadAtStart);
        Transform.Root.SceneObject.KeepAcrossScenes();
        defaultCamera.OrNull()?.Transform.Root.SceneObject.KeepAcrossScenes();
    }

    public void AddModelChangedListener(Action listener) => modelChangedListener.Add(listener);

    public void RemoveListener(Action listener) => modelChangedListener.Remove(listener);

    /// <summary>Over a copy, so that a listener may add or remove listeners.</summary>
    public void InvokeModelChangedListeners()
    {
        foreach (var listener in modelChangedListener.ToArray())
            Log.Guard(listener);
    }

    public void Load3DModel(int modelIndex)
    {
        if (modelIndex < 0 || modelIndex >= model3DSettings.Length)
        {
            Log.Error(this, NoSuchModel);
            return;
        }

        currentModelIndex = modelIndex;
        UnloadPrevious3DModel();
        var entry = model3DSettings[modelIndex];
        ApplyCamera(entry);
        if (entry.templateToLoad.OrNull() is { } template)
            loadedSceneObject = template.Instantiate(Transform);

        ApplyQuality(entry.qualityLevelName);
        labelName?.Text = DisplayNameOf(entry);
        if (!string.IsNullOrEmpty(entry.sceneId))
        {
            sceneLoading = StartRoutine(LoadScene(entry.sceneId));
            return;
        }

        loadedScene = null;
        InvokeModelChangedListeners();
    }

    /// <summary>Only an additive load of the scene awaited for the shown model counts.</summary>
    public void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (mode != LoadMode.Additive || scene.Name != loadedSceneId)
            return;

        if (!model3DSettings[currentModelIndex].lightingFromDefaultScene)
            Stage.SetActive(scene);

        SetButtonsInteractable(true);
        loadedScene = scene;
        loadedSceneObject = scene.Roots.FirstOrDefault(root => root.FindInChildren<Light>(includeInactive: true) is null);
        if (!loadedSceneObject.IsAlive())
            Log.Error(this, "No root SceneObject without a light component found. Returning null.");

        InvokeModelChangedListeners();
    }

    public void UnloadPrevious3DModel()
    {
        StopSceneLoading();
        if (!string.IsNullOrEmpty(loadedSceneId))
        {
            // Only a scene that this changer loaded is unloaded; one that is gone already is not looked for.
            if (loadedScene is { IsLoaded: true } && Stage.UnloadAsync(loadedSceneId) is { } unloading)
                unloading.Then(() => AssetMemory.UnloadUnused());

            loadedSceneId = null;
        }

        loadedScene = null;
        loadedSceneObject.DestroyIfNotNull();
        loadedSceneObject = null;
        if (!loadedCameraSettings.IsAlive())
            return;

        loadedCameraSettings.DestroyIfNotNull();
        loadedCameraSettings = null;
        defaultCamera.SetActiveIfNotNull(true);
    }

    public void OnNext() => Load3DModel(model3DSettings.Length == 0 ? 0 : (currentModelIndex + 1) % model3DSettings.Length);

    public void OnPrev() => Load3DModel(currentModelIndex - 1 < 0 ? model3DSettings.Length - 1 : currentModelIndex - 1);

    public void DisableOrbitCameras()
    {
        camerasEnabled = false;
        loadedCameraSettings.SetActiveIfNotNull(false);
        defaultCamera.SetActiveIfNotNull(false);
        SyncedRotation?.Enabled = false;
    }

    public void EnableOrbitCameras()
    {
        camerasEnabled = true;
        (loadedCameraSettings.OrNull() ?? defaultCamera).SetActiveIfNotNull(true);
        SyncedRotation?.Enabled = true;
    }

    protected override void OnDestroy()
    {
        StopSceneLoading();
        base.OnDestroy();
    }

    SyncRotationAroundYWithAbstractSphereCamera? SyncedRotation => loadedSceneObject.OrNull()?.Find<SyncRotationAroundYWithAbstractSphereCamera>();

    void ApplyCamera(Model3DChangeSettings entry)
    {
        if (entry.cameraSettingsToUse.OrNull() is not { } cameraSettings)
        {
            defaultCamera.SetActiveIfNotNull(true);
            return;
        }

        defaultCamera.SetActiveIfNotNull(false);
        loadedCameraSettings = cameraSettings.Instantiate(Transform);
        loadedCameraSettings.SetActive(true);
    }

    void ApplyQuality(string name)
    {
        if (string.IsNullOrEmpty(name))
            return;

        var level = QualitySettings.Names.ToList().IndexOf(name);
        if (level < 0)
            Log.Warning(this, $"Tried to load QualitySetting: {name}, but that does not exist");
        else
            QualitySettings.Level = level;
    }

    string DisplayNameOf(Model3DChangeSettings entry)
    {
        if (!string.IsNullOrEmpty(entry.displayName))
            return entry.displayName;

        if (!string.IsNullOrEmpty(entry.sceneId))
        {
            Log.Info(this, $"No name to display entered, adding default name of scene = '{entry.sceneId}'.");
            return entry.sceneId;
        }

        if (entry.templateToLoad.OrNull() is { } template)
        {
            Log.Info(this, "No name to display entered, adding default name of template");
            return template.Name;
        }

        return NoDisplayName;
    }

    IEnumerator<Wait> LoadScene(string sceneId)
    {
        if (string.IsNullOrEmpty(loadedSceneId))
            yield return Wait.EndOfFrame;

        loadedSceneId = sceneId;
        SetButtonsInteractable(false);
        if (Stage.LoadAsync(sceneId, LoadMode.Additive) is not { } loading)
        {
            Log.Error(this, $"The scene '{sceneId}' cannot be loaded.");
            loadedSceneId = null;
            SetButtonsInteractable(true);
            InvokeModelChangedListeners();
            yield break;
        }

        pendingLoad = loading;
        loading.Then(() => Arrived(loading));
    }

    /// <summary>The scene of a load that another change superseded is unloaded at once.</summary>
    void Arrived(SceneOperation loading)
    {
        if (loading != pendingLoad)
        {
            if (loading.Scene is { IsLoaded: true } stale)
                Stage.UnloadAsync(stale.Name);

            return;
        }

        pendingLoad = null;
        if (loading.Scene is { } scene)
            OnSceneLoaded(scene, LoadMode.Additive);
    }

    /// <summary>A load that has not begun is dropped; one in flight is left to arrive and be unloaded.</summary>
    void StopSceneLoading()
    {
        sceneLoading?.Stop();
        sceneLoading = null;
        if (pendingLoad is null)
            return;

        pendingLoad = null;
        SetButtonsInteractable(true);
    }

    void SetButtonsInteractable(bool interactable)
    {
        nextModelButton?.Interactable = interactable;
        prevModelButton?.Interactable = interactable;
    }
}
