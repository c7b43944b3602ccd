using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.MarkerFound;

/// <summary>
/// Reveals found pages through two properties of each page image's own material: "_Cutoff" and "_GradientCutoff" run
/// from 1 to 0 and back to 1, and a moment later the promise resolves. The images' shared materials are never changed.
/// </summary>
public abstract class MarkerFoundPageAnimation : Component, IMarkerFoundAnimationController
{
    public const string Cutoff = "_Cutoff";
    public const string GradientCutoff = "_GradientCutoff";

    /// <summary>Not read: the properties are always <see cref="Cutoff"/> and <see cref="GradientCutoff"/>.</summary>
    public string cutoffPropertyName = Cutoff, gradientCutoffPropertyName = GradientCutoff;

    public float durationGradientCutoff = 0.5f, durationGradientCutoffOut = 0.5f;
    public Easing gradientCutoffEase = Ease.InOutSine, gradientCutoffEaseOut = Ease.InOutSine;
    public float delayGradientCutoffStart = 0.9f, delayGradientCutoffOut = 0.9f;
    public float durationCutoff = 0.5f, durationCutoffOut = 0.5f;
    public Easing cutoffEase = Ease.InOutSine, cutoffEaseOut = Ease.InOutSine;
    public float delayCutoffStart = 1, delayCutoffOut = 1;
    public float delayBeforeAnimationFinished = 0.25f;
    public Promise? promise;
    public Tween? delayTween;

    public Transform? maskButtonsTransform { get; set; }

    /// <summary>Each page image's own material, made at wake, left to right.</summary>
    protected abstract IReadOnlyList<Material?> Materials { get; }

    /// <summary>Gives the image a copy of its material, with every property, and returns it.</summary>
    protected static Material? OwnCopy(Image? image)
    {
        if (image?.Material is not { } shared)
            return null;

        return image.Material = new Material(shared);
    }

    public Promise Animate(bool normalAnimation)
    {
        var running = promise = new Promise();
        ResetAnimation();
        Phase(0, inward: true, () => Phase(1, inward: false, () =>
            delayTween = Tween.Call(delayBeforeAnimationFinished, running.Resolve).For(this)));
        return running;
    }

    public void StopAnimation() => ResetAnimation();

    /// <summary>Runs both properties of every material to <paramref name="to"/>; the last gradient's end moves on.</summary>
    void Phase(float to, bool inward, Action then)
    {
        var materials = Materials.OfType<Material>().ToList();
        if (materials.Count == 0)
        {
            then();
            return;
        }

        foreach (var material in materials)
        {
            Run(material, Cutoff, to, inward ? durationCutoff : durationCutoffOut, inward ? cutoffEase : cutoffEaseOut,
                inward ? delayCutoffStart : delayCutoffOut);
            var gradient = Run(material, GradientCutoff, to, inward ? durationGradientCutoff : durationGradientCutoffOut,
                inward ? gradientCutoffEase : gradientCutoffEaseOut, inward ? delayGradientCutoffStart : delayGradientCutoffOut);
            if (material == materials[^1])
                gradient.OnComplete(then);
        }
    }

    static Tween Run(Material material, string property, float to, float seconds, Easing easing, float delay) =>
        Tween.To(() => material.GetFloat(property), value => material.Set(property, value), to, seconds)
            .Eased(easing).Delayed(delay).For(material);

    void ResetAnimation()
    {
        delayTween?.Kill();
        foreach (var material in Materials.OfType<Material>())
        {
            Tween.KillAll(material);
            material.Set(Cutoff, 1).Set(GradientCutoff, 1);
        }
    }

    protected override void OnDestroy()
    {
        delayTween?.Kill();
        foreach (var material in Materials.OfType<Material>().Where(material => material.IsAlive()))
            Tween.KillAll(material);
    }
}
