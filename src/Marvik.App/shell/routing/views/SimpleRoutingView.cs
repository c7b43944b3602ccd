/*
 * SetUp registers the view id with the routing view handler, whose callback then switches both
 * targets when membership changes. The initial visibility is written directly, without a fade, at
 * set-up and again when the targets are replaced. Either target may be missing and is then
 * skipped.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Trellan;

/// <summary>Shows an object and a canvas group while its view id belongs to the current routing state.</summary>
public sealed class SimpleRoutingView : View
{
    public string id = "";
    public SceneObject? sceneObjectToEnableOrDisable;
    public CanvasGroup? canvasGroupToEnableOrDisable;
    public bool initialVisible;
    public float fadeDuration = 0.8f;
    public bool FadeIn;
    public bool FadeOut;

    [Inject] IRoutingViewHandler _RoutingViewHandler = null!;

    readonly CanvasFade fade = new();

    /// <summary>Replaces both targets and gives them the initial visibility at once.</summary>
    public void SetSceneObjectAndCanvasGroup(SceneObject? newSceneObject, CanvasGroup? newCanvasGroup)
    {
        (sceneObjectToEnableOrDisable, canvasGroupToEnableOrDisable) = (newSceneObject, newCanvasGroup);
        ApplyInitialVisibility();
    }

    [PostConstruct]
    void SetUp()
    {
        _RoutingViewHandler.Init(id, OnMembershipChanged);
        ApplyInitialVisibility();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The null check covers a view destroyed before its handler was injected.
        _RoutingViewHandler?.Dispose();
    }

    void ApplyInitialVisibility()
    {
        sceneObjectToEnableOrDisable.OrNull()?.SetActive(initialVisible);
        if (canvasGroupToEnableOrDisable.OrNull() is not { } group)
            return;

        group.Alpha = initialVisible ? 1 : 0;
        group.BlocksRaycasts = group.Interactable = initialVisible;
    }

    void OnMembershipChanged(bool isStateMember)
    {
        sceneObjectToEnableOrDisable.OrNull()?.SetActive(isStateMember);
        if (canvasGroupToEnableOrDisable.OrNull() is not { } group)
            return;

        // Input follows membership at once, while the alpha may lag behind: with FadeOut on and a
        // duration of 0.8, a leaving view stops taking input immediately and reaches alpha 0 after
        // 0.8 seconds. With the flag off the alpha jumps.
        group.BlocksRaycasts = group.Interactable = isStateMember;
        fade.To(group, isStateMember ? 1 : 0, fadeDuration, isStateMember ? FadeIn : FadeOut);
    }
}
