namespace Zelvo.Engine.UI;

/// <summary>Something that draws itself into its rectangle and can be hit by touches there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop here. Off for decoration, so that what lies beneath stays reachable.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas this draws into, or null outside one.</summary>
    public Canvas? Canvas => SceneObject.FindInParents<Canvas>();

    /// <summary>Draws in the object's own space, y up, the origin at the pivot: <see cref="RectTransform.Rect"/> is the area.</summary>
    /// <param name="tint">The colour times the fading of the canvas groups above.</param>
    public abstract void Paint(IUiPainter painter, Color tint);

    /// <summary>Where touches may hit it, in the object's own space: its rectangle, unless it reaches further for them.</summary>
    public virtual Rect HitRect => RectTransform.Rect;

    /// <summary>Whether a point in the object's own space counts as a hit, once it lies inside <see cref="HitRect"/>.</summary>
    public virtual bool IsHit(Vector2 localPoint) => true;
}
