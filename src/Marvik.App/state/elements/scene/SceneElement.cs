/*
 * Ties a scene's lifetime to that of an element. The element does no loading itself: it adds a
 * view, passes it the settings, and lets its own promises follow those the view returns.
 * Activation and deactivation are passed on as the view's events.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Loads its scene when initialised, switches the scene's roots with its activation, and unloads the scene when removed.</summary>
public sealed class SceneElement : AbstractElement
{
    public SceneElementView? sceneElementView;
    Promise? initPromise;
    Promise? deinitPromise;

    public SceneElementSettingsAsset sceneElementSettingsAsset
    {
        get => field.OrNull() ?? throw new InvalidOperationException($"{GetType().Name} was made without settings.");
        set
        {
            field = value;
            // The inherited settings field gets the same asset, so code that knows only the base
            // type sees it too.
            settingsAsset = value;
        }
    }

    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        initPromise = new Promise();
        sceneElementView = AddView<SceneElementView>();
        sceneElementView.InitSceneElementView(sceneElementSettingsAsset).Then(initPromise.Resolve).Fail(initPromise.ReportFail);
        return initPromise;
    }

    protected override Promise Deinit()
    {
        deinitPromise = new Promise();
        // Without a view no load was ever requested, so there is nothing to unload and the promise
        // resolves at once.
        if (sceneElementView is null)
        {
            deinitPromise.Resolve();
            return deinitPromise;
        }

        sceneElementView.DeinitSceneElementView().Then(deinitPromise.Resolve);
        return deinitPromise;
    }

    protected override void Activate() => sceneElementView.OrNull()?.activateSceneElement?.Invoke();

    protected override void Deactivate() => sceneElementView?.deactivateSceneElement?.Invoke();
}
