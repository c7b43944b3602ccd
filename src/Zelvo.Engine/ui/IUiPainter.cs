namespace Zelvo.Engine.UI;

/// <summary>
/// Draws UI shapes for one frame. Coordinates are in the space set by <see cref="SetTransform"/>, y up; text and pictures
/// stand upright in it. The renderer implements this, and tests record it.
/// </summary>
public interface IUiPainter
{
    /// <summary>From the space of the next shapes to screen pixels counted from the bottom left.</summary>
    void SetTransform(Matrix4x4 toScreen);

    void FillRect(Rect rect, Color color, float cornerRadius = 0);

    void StrokeRect(Rect rect, Color color, float lineWidth, float cornerRadius = 0);

    /// <summary>A soft shadow around the rectangle's outline, blurred by <paramref name="blur"/> units.</summary>
    void Shadow(Rect rect, Color color, float blur, float cornerRadius = 0);

    /// <summary>Draws the part <paramref name="source"/> of the picture (in pixels, y down as the picture's rows) into the rectangle.</summary>
    /// <param name="material">Gives the picture a shader other than the plain one; null for the plain one.</param>
    void DrawImage(Texture texture, Rect source, Rect destination, Color tint, float cornerRadius = 0, Material? material = null);

    /// <summary>Draws triangles of the picture, three vertices to a triangle, each showing the picture's pixel at its coordinates.</summary>
    void DrawTriangles(Texture texture, IReadOnlyList<UIVertex> triangles, Color tint, Material? material = null);

    void FillPath(VectorPath path, Color color);

    void StrokePath(VectorPath path, Color color, float lineWidth);

    /// <summary>One line of text whose baseline starts at <paramref name="baseline"/>.</summary>
    void DrawText(string text, FontStyle style, Vector2 baseline, Color color);

    /// <summary>Limits the following shapes to the rectangle in the current space, until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect, float cornerRadius = 0);

    /// <summary>Limits the following shapes to the inside of the path, until the matching <see cref="PopClip"/>.</summary>
    void PushClip(VectorPath path);

    void PopClip();
}
