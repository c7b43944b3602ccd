/*
 * Scans the components of one object on each call and caches nothing, so a result follows the
 * components as they stand. The public methods differ in the value they read and the axis, and end
 * in the same priority scan. A layout group answers with the totals of its last input calculation,
 * so children must be calculated before their parent asks.
 */
namespace Zelvo.Engine.UI;

/// <summary>The sizes that the layout components of an object ask for, combined: per value the highest priority that answers wins.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rect) => Get(rect, static element => element.MinWidth);

    /// <summary>
    /// The minimum is a floor whichever component sets it: minimum 80 with preferred 50 gives 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Get(rect, static element => element.PreferredWidth));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static element => element.FlexibleWidth);

    public static float GetMinHeight(RectTransform rect) => Get(rect, static element => element.MinHeight);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Get(rect, static element => element.PreferredHeight));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static element => element.FlexibleHeight);

    /// <param name="axis">0 for the width, 1 for the height.</param>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Among equal priorities the largest answer wins; 0 when none answers.</summary>
    static float Get(RectTransform rect, Func<ILayoutElement, float> read)
    {
        var (value, priority) = (0f, int.MinValue);
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled)
                continue;

            var answer = read(element);
            // Skipped before priorities are compared, so a LayoutElement left at -1 lets the
            // group's answer through, while 0 counts as an answer and overrides it.
            if (answer < 0)
                continue;

            // Component order does not matter: 120 at priority 0 and 40 at priority 1 give 40.
            if (element.LayoutPriority > priority)
                (value, priority) = (answer, element.LayoutPriority);
            else if (element.LayoutPriority == priority)
                value = MathF.Max(value, answer);
        }

        return value;
    }
}
