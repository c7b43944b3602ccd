namespace Zelvo.Engine.UI;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public static class AlignmentExtensions
{
    /// <summary>0 at the left, 1 at the right.</summary>
    public static float Fraction(this HorizontalAlignment alignment) => (int)alignment / 2f;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public static float Fraction(this VerticalAlignment alignment) => (int)alignment / 2f;

    /// <summary>0 at the start of the axis (left, top), 1 at its end.</summary>
    public static float Fraction(this TextAnchor anchor, int axis) => (axis == 0 ? (int)anchor % 3 : (int)anchor / 3) / 2f;
}
