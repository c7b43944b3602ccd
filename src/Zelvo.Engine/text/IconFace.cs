namespace Zelvo.Engine;

/// <summary>
/// The face of <see cref="FontStyle.IconFamily"/>: each character, usually a private-use one from U+E000, stands for an
/// outline in a 24-unit box drawn as a line of one weight. A character is one em wide and stands on the descent line.
/// </summary>
public static class IconFace
{
    public const float ViewBox = 24;

    /// <summary>The line width in units of the box.</summary>
    public const float StrokeWidth = 1.75f;

    const float Ascent = 0.8f;
    const float Descent = 0.2f;
    const float LineHeight = 1.2f;

    static readonly PerWorld<Dictionary<char, string>> paths = new(() => []);

    /// <summary>Adds an icon or replaces the one of that character.</summary>
    /// <param name="pathData">Outline data as in <see cref="UI.VectorPath"/>, in the 24-unit box, y down.</param>
    public static void Register(char character, string pathData) => paths.Value[character] = pathData;

    /// <returns>Null for a character without an icon.</returns>
    public static string? Find(char character) => paths.Value.GetValueOrDefault(character);

    public static FontMetrics Metrics(float size) => new(Ascent * size, Descent * size, LineHeight * size);

    /// <summary>The square of the character whose baseline starts at <paramref name="baseline"/>.</summary>
    public static Rect Box(Vector2 baseline, float size) => new(baseline.X, baseline.Y - Descent * size, size, size);
}
