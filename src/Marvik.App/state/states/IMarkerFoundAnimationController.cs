using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>An animation played over a found marker before its content shows; a marker-found template carries one.</summary>
public interface IMarkerFoundAnimationController
{
    /// <summary>Puts the animation back to its start; the running promise stays unresolved.</summary>
    void StopAnimation();

    /// <returns>Resolved once the animation has played; a new call drops the earlier promise unresolved.</returns>
    Promise Animate(bool normalAnimation);

    /// <summary>Stored for the content's buttons; not used by the animation.</summary>
    Transform? maskButtonsTransform { get; set; }
}
