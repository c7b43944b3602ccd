using Zelvo.ProductMenu.Marvik;

namespace Zelvo.UIModule;

/// <summary>Keeps the top buttons of both device kinds hidden until the product menu has slid into place.</summary>
public sealed class topButtonsStartAnimation : Component
{
    public SceneObject? phoneGO;
    public SceneObject? tabletGO;

    bool subscribed;

    protected override void OnStart()
    {
        ProductMenuStartAnimation.onProductMenuStartAnimationFinished.AddListener(AnimateSceneObjectOnStartAnimationFinished);
        subscribed = true;
        SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (subscribed && !Application.IsQuitting)
            ProductMenuStartAnimation.onProductMenuStartAnimationFinished.RemoveListener(AnimateSceneObjectOnStartAnimationFinished);
    }

    /// <summary>One of the two may be gone by now: the panel chooser of the other device kind destroys it.</summary>
    public void AnimateSceneObjectOnStartAnimationFinished()
    {
        ProductMenuStartAnimation.onProductMenuStartAnimationFinished.RemoveListener(AnimateSceneObjectOnStartAnimationFinished);
        subscribed = false;
        SetActive(true);
    }

    void SetActive(bool on)
    {
        phoneGO.SetActiveIfNotNull(on);
        tabletGO.SetActiveIfNotNull(on);
    }
}
