namespace Zelvo.Engine.UI;

/// <summary>A component that limits what its object's descendants draw, and where they can be touched, to a shape of its rectangle.</summary>
public interface IClipper
{
    bool IsClipping { get; }

    /// <summary>In the object's own space.</summary>
    Rect ClipRect { get; }

    float CornerRadius { get; }
}
