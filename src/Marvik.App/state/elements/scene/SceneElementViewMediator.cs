/*
 * Answers the view's four events. Loading and unloading go out as signals carrying a request, and
 * the outcome of the request's promise settles the view's promise. A finished load collects the
 * scene's roots, looks up the named one if the settings ask for it, switches off what activation
 * will switch on, and registers the scene by name in the shared model. An unload that succeeds
 * takes that entry out again.
 */
using Zelvo.Ioc;
using Zelvo.SceneLoadingModule;

namespace Zelvo.Voz;

/// <summary>Loads the element's scene additively, switches its roots off until the element is activated, and unloads it.</summary>
public sealed class SceneElementViewMediator(
    SceneElementView view, LoadSceneSignal loadSceneSignal, UnloadSceneSignal unloadSceneSignal, SetSceneActiveSignal setSceneActiveSignal,
    SceneElementsModel sceneElements) : Mediator
{
    public List<SceneObject> rootSceneObjects = [];

    string SceneName => view.settingsAsset.OrNull()?.sceneName ?? "";

    protected override void OnRegister()
    {
        // Init creates the events, so it has to run before the listeners are added.
        view.Init();
        view.initSceneElement!.AddListener(LoadScene);
        view.deinitSceneElement!.AddListener(UnloadScene);
        view.activateSceneElement!.AddListener(() => SetRootSceneObjectsActive(true));
        view.deactivateSceneElement!.AddListener(() => SetRootSceneObjectsActive(false));
    }

    void LoadScene()
    {
        var request = new SceneLoadingValueObject(SceneName, loadAdditive: true, loadAsync: true);
        // Both handlers are attached before the dispatch, so they are in place even if the load is
        // settled while the signal is handled.
        request.promise.Then(OnSceneLoaded).Fail(OnSceneLoadFailed);
        loadSceneSignal.Dispatch(request);
    }

    void OnSceneLoaded(Scene scene)
    {
        view.scene = scene;
        if (view.settingsAsset!.setSceneActive)
            setSceneActiveSignal.Dispatch(scene);

        rootSceneObjects = [.. scene.Roots];
        if (view.IsSpecificGoEntered())
        {
            var name = view.GetSpecificRootGoName();
            // The first root with exactly this name is taken. Without a match the field is null,
            // and switching then falls back to all the roots.
            view.specificGoToActivateDeactivate = rootSceneObjects.FirstOrDefault(root => root.Name == name);
            if (!view.specificGoToActivateDeactivate.IsAlive())
                Log.Error($"No root sceneObject with name '{name}' found. Returning null.");
        }

        // Done before the promise resolves, so whoever waits for the load finds the scene switched
        // off. With a named root only that one is switched; the others stay as they were loaded.
        SetRootSceneObjectsActive(false);
        // A name that is already registered keeps its first entry; the error is logged and the
        // load still counts as successful.
        if (sceneElements.IsAlreadyAdded(scene.Name))
            Log.Error(this, $"Scene with name = '{scene.Name}' is already added in scene elements model, adding failed.");
        else
            sceneElements.AddSceneElement(scene.Name, new SceneElementParts(scene, view.specificGoToActivateDeactivate));

        view.sceneLoadedPromise?.Resolve();
    }

    void OnSceneLoadFailed(Exception exception)
    {
        // The tail completes the message: an already loaded scene called Room gives
        // "SceneAlreadyLoadedException Scene: Room!".
        var tail = exception switch
        {
            SceneAlreadyLoadedException => "!",
            SceneNameNotFoundException => " not found in BuildSettings.",
            _ => " This Exception should not happen. Please check it implement handling if needed",
        };
        view.sceneLoadedPromise?.ReportFail(new InitElementFailedException($"{exception.GetType().Name} Scene: {SceneName}{tail}", view.settingsAsset!));
    }

    /// <summary>A failed unload is logged and still lets the element go; the scene stays registered, as it is still there.</summary>
    void UnloadScene()
    {
        var request = new SceneUnloadingValueObject(SceneName) { promise = new Promise() };
        request.promise.Then(() =>
        {
            RemoveFromModel(SceneName);
            view.sceneUnloadingPromise?.Resolve();
        }).Fail(exception =>
        {
            Log.Error(this, $"Unloading the scene '{SceneName}' failed ({exception.GetType().Name}); it stays loaded.");
            view.sceneUnloadingPromise?.Resolve();
        });
        unloadSceneSignal.Dispatch(request);
    }

    void RemoveFromModel(string sceneName)
    {
        // The name is empty when the settings are missing or name no scene.
        if (sceneName.Length == 0)
            Log.Error(this, "Null reference exception.");
        else if (!sceneElements.IsAlreadyAdded(sceneName))
            Log.Error(this, $"Scene with name = '{sceneName}' was never added in model, removing failed.");
        else
            sceneElements.RemoveSceneElement(sceneName);
    }

    void SetRootSceneObjectsActive(bool active)
    {
        if (view.specificGoToActivateDeactivate.IsAlive())
        {
            view.specificGoToActivateDeactivate.SetActive(active);
            return;
        }

        // Roots destroyed since the load are passed over; before a load the list is empty and
        // nothing happens.
        foreach (var root in rootSceneObjects.Where(root => root.IsAlive()))
            root.SetActive(active);
    }
}
