using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.SceneLoadingModule;

namespace Zelvo.Trellan;

/// <summary>
/// Shows its scene's content while its view id belongs to the current state, and fades out and unloads that scene when
/// it leaves. A route change that starts during the fade-out ends the fade at once and keeps the scene loaded.
/// </summary>
public sealed class SimpleRoutingLoadUnloadScene : View
{
    /// <summary>The one id that is shown at once only the first time its scene loads, and fades in on later loads.</summary>
    const string FirstLoadOnlyId = "LogoView";

    /// <summary>The ids already shown once, for the whole run.</summary>
    static readonly PerWorld<HashSet<string>> isFirstTimeLoading = new(() => []);

    public string id = "";
    public CanvasGroup? canvasGroup;
    public SceneObject? sceneObjectToEnableOrDisable;
    public bool fadeIn = true;
    public bool fadeOut;
    public float duration = 0.8f;

    /// <summary>The scene that routing loads for the view id, in which this view lives.</summary>
    public string sceneId = "";

    public bool initialVisibleOnFirstLoad;
    public SceneObject? sceneObjectToDestroyOnUnload;

    [Inject] IRoutingViewHandler _routingViewHandler = null!;
    [Inject] UnloadSceneSignal unloadSceneSignal = null!;

    readonly CanvasFade fade = new();

    [PostConstruct]
    void SetUp()
    {
        _routingViewHandler.Init(id, OnMembershipChanged, null, OnViewExistRequest);
        sceneObjectToEnableOrDisable?.SetActive(initialVisibleOnFirstLoad);
        var shownBefore = isFirstTimeLoading.Value.Contains(id);
        if (canvasGroup is { } group)
        {
            var visible = (initialVisibleOnFirstLoad && !shownBefore) || !fadeIn;
            group.Alpha = visible ? 1 : 0;
            group.BlocksRaycasts = visible;
            group.Interactable = true;
        }

        if (initialVisibleOnFirstLoad && id == FirstLoadOnlyId)
            isFirstTimeLoading.Value.Add(id);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _routingViewHandler?.Dispose();
    }

    void OnViewExistRequest()
    {
        if (canvasGroup is { } group)
            fade.Finish(group);
    }

    void OnMembershipChanged(bool isStateMember)
    {
        sceneObjectToEnableOrDisable?.SetActive(isStateMember);
        if (canvasGroup is not { } group)
        {
            if (!isStateMember)
                UnloadAndDestroy();

            return;
        }

        group.BlocksRaycasts = isStateMember;
        if (isStateMember)
            fade.To(group, 1, duration, fadeIn);
        else
            fade.To(group, 0, duration, fadeOut, UnloadAndDestroy);
    }

    void UnloadAndDestroy()
    {
        unloadSceneSignal.Dispatch(new SceneUnloadingValueObject(sceneId) { promise = new Promise() });
        sceneObjectToDestroyOnUnload?.Destroy();
    }
}
