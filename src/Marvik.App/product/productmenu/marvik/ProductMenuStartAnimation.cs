using Zelvo.UIModule;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>
/// Slides the first menu of a run up from below the screen; later menus appear in place. The end is announced once, for the
/// parts of the screen that wait for the menu to settle.
/// </summary>
public sealed class ProductMenuStartAnimation : Component
{
    public const float Seconds = 0.7f;

    static readonly PerWorld<bool> animated = new();
    static readonly PerWorld<EngineEvent> finished = new(() => new EngineEvent());

    public RectTransform? parent;

    /// <summary>A shadow above the menu, seen while it slides in; it goes once it is in place.</summary>
    public SceneObject? shadowTopParentGO;

    public static bool alreadyAnimated => animated.Value;

    public static EngineEvent onProductMenuStartAnimationFinished => finished.Value;

    public void OnStartAnimationCompleted()
    {
        animated.Value = true;
        shadowTopParentGO?.SetActive(false);
        onProductMenuStartAnimationFinished.Invoke();
    }

    protected override void OnWake()
    {
        if (alreadyAnimated || parent is null)
            return;

        var shadow = shadowTopParentGO?.Transform is RectTransform rect ? rect.Size.Y : 0;
        parent.AnchoredPosition = parent.AnchoredPosition with { Y = -parent.Size.Y - shadow };
    }

    protected override void OnStart()
    {
        if (alreadyAnimated || parent is null)
            return;

        parent.SlideTo(Vector2.Zero, Seconds * AnimationSpeed.speedFactor).Eased(Ease.InOutQuad).OnComplete(OnStartAnimationCompleted);
    }
}
