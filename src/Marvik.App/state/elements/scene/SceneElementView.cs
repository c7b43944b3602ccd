/*
 * Carries the element's requests to the mediator as events and the answers back as promises. The
 * events do not exist until the mediator calls Init on registering; a request made before that
 * reaches nobody and its promise stays open. Settings, scene and named root are state that the
 * mediator reads or fills in here.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The scene element's part in the element context: its mediator loads, switches and unloads the scene.</summary>
public sealed class SceneElementView : View
{
    public EngineEvent? initSceneElement, deinitSceneElement, activateSceneElement, deactivateSceneElement;
    public Promise? sceneLoadedPromise;
    public Promise? sceneUnloadingPromise;
    public SceneElementSettingsAsset? settingsAsset;
    public Scene? scene;
    public SceneObject? specificGoToActivateDeactivate;

    public void Init() => (initSceneElement, deinitSceneElement, activateSceneElement, deactivateSceneElement) = (new(), new(), new(), new());

    public Promise InitSceneElementView(SceneElementSettingsAsset settings)
    {
        settingsAsset = settings;
        sceneLoadedPromise = new Promise();
        // The promise is stored before the event fires, because the listener may settle it during
        // this very call.
        initSceneElement?.Invoke();
        return sceneLoadedPromise;
    }

    public Promise DeinitSceneElementView()
    {
        sceneUnloadingPromise = new Promise();
        deinitSceneElement?.Invoke();
        return sceneUnloadingPromise;
    }

    public bool IsSpecificGoEntered() => GetSpecificRootGoName().Length > 0;

    public string GetSpecificRootGoName() => settingsAsset.OrNull()?.specificRootSceneObjectToActivateDeactivate ?? "";
}
