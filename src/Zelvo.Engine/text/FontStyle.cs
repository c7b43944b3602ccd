namespace Zelvo.Engine;

public enum FontWeight { Light = 300, Regular = 400, Medium = 500, SemiBold = 600, Bold = 700 }

/// <summary>A typeface and its size in the units of the space it is drawn in.</summary>
public readonly record struct FontStyle(string Family, float Size, FontWeight Weight = FontWeight.Regular, bool Italic = false)
{
    /// <summary>The face whose characters are our own icons.</summary>
    public const string IconFamily = "Icons";

    public bool IsIcon => Family == IconFamily;
}

/// <summary>Heights above and below the baseline, as positive numbers, and the distance between baselines.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>Measures text as the renderer will draw it: kerning and shaping included. Safe from any thread.</summary>
public interface ITextShaper
{
    FontMetrics GetMetrics(FontStyle style);

    /// <summary>The advance of the text on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, FontStyle style);
}
