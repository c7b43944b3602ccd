namespace Zelvo.Engine.UI;

/// <summary>Fades and locks everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Makes the groups above this one count for nothing at and below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above the object all let its controls work.</summary>
    public static bool AllowsInteraction(SceneObject target) => AllAbove(target, static group => group.Interactable);

    /// <summary>Whether the groups at and above the object all let touches land on it.</summary>
    public static bool AllowsRaycasts(SceneObject target) => AllAbove(target, static group => group.BlocksRaycasts);

    public Tween FadeTo(float alpha, float seconds) => Tween.To(() => Alpha, value => Alpha = value, alpha, seconds).For(this);

    static bool AllAbove(SceneObject? target, Func<CanvasGroup, bool> allows)
    {
        for (; target is not null; target = target.Parent)
        {
            if (target.Find<CanvasGroup>() is not { Enabled: true } group)
                continue;

            if (!allows(group))
                return false;

            if (group.IgnoreParentGroups)
                break;
        }

        return true;
    }
}
