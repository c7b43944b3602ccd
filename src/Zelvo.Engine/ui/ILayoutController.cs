namespace Zelvo.Engine.UI;

/// <summary>
/// Sets rectangles during layout: all widths first, from the top of the hierarchy down, then all heights, so that a height
/// may depend on the width just set (wrapped text).
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that sizes its own object rather than its children; it runs before the object's other controllers.</summary>
public interface ILayoutSelfController : ILayoutController;
