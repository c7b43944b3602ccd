namespace Zelvo.Engine.UI;

/// <summary>Distances in from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public Insets Scaled(float factor) => new(Left * factor, Right * factor, Top * factor, Bottom * factor);
}
