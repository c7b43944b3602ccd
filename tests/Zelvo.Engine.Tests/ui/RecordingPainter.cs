/*
 * Turns each call a UI painter receives into a Drawn record on one list, without drawing anything.
 * Tests pick records by type through All to check their values, or compare Outline, which joins
 * the records' words and leaves transforms out, to check the order.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

/// <summary>Keeps every call, in order.</summary>
sealed class RecordingPainter : IUiPainter
{
    public List<Drawn> Calls { get; } = [];

    /// <summary>
    /// Filters only when enumerated, so it also sees calls added after it was asked for.
    /// </summary>
    public IEnumerable<T> All<T>() where T : Drawn => Calls.OfType<T>();

    /// <summary>The calls as short words, for checking the order of drawing and clipping.</summary>
    public string Outline => string.Join(" ", Calls.Where(call => call is not Transformed).Select(call => call.Word));

    public void SetTransform(Matrix4x4 toScreen) => Calls.Add(new Transformed(toScreen));

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) => Calls.Add(new Filled(rect, color, cornerRadius));

    /// <summary>
    /// Only the word is kept: a test can see that and when a border was drawn, but not its
    /// rectangle, colour or width.
    /// </summary>
    public void StrokeRect(Rect rect, Color color, float lineWidth, float cornerRadius = 0) => Calls.Add(new Drawn("stroke"));

    public void Shadow(Rect rect, Color color, float blur, float cornerRadius = 0) => Calls.Add(new Shadowed(rect, color, blur, cornerRadius));

    public void DrawImage(Texture texture, Rect source, Rect destination, Color tint, float cornerRadius = 0, Material? material = null) =>
        Calls.Add(new Pictured(texture, source, destination, tint, cornerRadius, material));

    /// <summary>
    /// The triangles are copied, so the record stays as it was if the caller refills its list. The
    /// material is not recorded.
    /// </summary>
    public void DrawTriangles(Texture texture, IReadOnlyList<UIVertex> triangles, Color tint, Material? material = null) =>
        Calls.Add(new Meshed(texture, [.. triangles], tint));

    public void FillPath(VectorPath path, Color color) => Calls.Add(new Drawn("path"));

    public void StrokePath(VectorPath path, Color color, float lineWidth) => Calls.Add(new Stroked(path, color, lineWidth));

    public void DrawText(string text, FontStyle style, Vector2 baseline, Color color) => Calls.Add(new Written(text, style, baseline, color));

    public void PushClip(Rect rect, float cornerRadius = 0) => Calls.Add(new Clipped(rect, cornerRadius, null));

    public void PushClip(VectorPath path) => Calls.Add(new Clipped(default, 0, path));

    public void PopClip() => Calls.Add(new Drawn("pop"));
}

/// <summary>
/// Record equality compares type and values, so a whole call can be checked against an expected
/// one, except that Meshed compares its array by reference.
/// </summary>
record Drawn(string Word);

sealed record Transformed(Matrix4x4 ToScreen) : Drawn("transform");

sealed record Filled(Rect Rect, Color Color, float CornerRadius) : Drawn("fill");

sealed record Shadowed(Rect Rect, Color Color, float Blur, float CornerRadius) : Drawn("shadow");

sealed record Pictured(Texture Texture, Rect Source, Rect Destination, Color Tint, float CornerRadius, Material? Material) : Drawn("image");

sealed record Meshed(Texture Texture, UIVertex[] Triangles, Color Tint) : Drawn("mesh");

sealed record Stroked(VectorPath Path, Color Color, float LineWidth) : Drawn("icon");

/// <summary>
/// The word carries the text, so a run of " Home" reads "text: Home" in Outline.
/// </summary>
sealed record Written(string Text, FontStyle Style, Vector2 Baseline, Color Color) : Drawn($"text:{Text}");

/// <summary>
/// Path is null for a rectangle clip; a path clip has a default Rect and radius 0.
/// </summary>
sealed record Clipped(Rect Rect, float CornerRadius, VectorPath? Path) : Drawn("clip");
