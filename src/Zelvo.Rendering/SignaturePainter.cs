/*
 * Folds a stream of numbers and painter calls into a running 64-bit hash, so that two frames can
 * be compared without drawing either. FrameSignature calls Reset, adds the window size and the
 * scene, then hands this object to UiDrawing as if it were a real painter, and at the end reads
 * Value. Each painter method adds its own number first and its arguments after it, in a fixed
 * order. Since every step depends on the value so far, the order of calls counts as well.
 */
using System.Runtime.InteropServices;
using Zelvo.Engine.UI;

namespace Zelvo.Rendering;

/// <summary>Paints nothing: it folds every call and its arguments into one 64-bit value.</summary>
sealed class SignaturePainter : IUiPainter
{
    const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; }

    public void Reset() => Value = 0xCBF29CE484222325;

    public void Add(ulong value)
    {
        // Both steps can be undone for a known word, so two runs that differ in a single word
        // still differ at the end. Multiplying carries changes only towards higher bits; the shift
        // brings them back down.
        Value = (Value ^ value) * Prime;
        Value ^= Value >> 29;
    }

    /// <summary>
    /// Through uint, a negative number is not sign-extended: -1 goes in as 0xFFFFFFFF.
    /// </summary>
    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(Rect rect)
    {
        Add(rect.X);
        Add(rect.Y);
        Add(rect.Width);
        Add(rect.Height);
    }

    public void Add(in Matrix4x4 matrix)
    {
        // Reads the 64 bytes of the matrix in place as 16 words.
        foreach (var word in MemoryMarshal.Cast<Matrix4x4, uint>(new ReadOnlySpan<Matrix4x4>(in matrix)))
            Add(word);
    }

    public void Add(Texture? texture)
    {
        // The revision tells apart two states of one texture under the same id; no texture counts
        // as two zeros.
        Add(texture?.InstanceId ?? 0);
        Add(texture?.Revision ?? 0);
    }

    public void Add(Material? material)
    {
        if (material is null)
        {
            Add(0);
            return;
        }

        Add(material.InstanceId);
        Add(material.Revision);
        foreach (var texture in material.Textures)
            Add(texture);
    }

    public void SetTransform(Matrix4x4 toScreen)
    {
        Add(1);
        Add(toScreen);
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0)
    {
        Add(2);
        Add(rect);
        Add(color);
        Add(cornerRadius);
    }

    public void StrokeRect(Rect rect, Color color, float lineWidth, float cornerRadius = 0)
    {
        Add(3);
        // Shadow passes the same kinds of arguments, so only the leading 3 or 4 tells the two
        // apart.
        Add(rect);
        Add(color);
        Add(lineWidth);
        Add(cornerRadius);
    }

    public void Shadow(Rect rect, Color color, float blur, float cornerRadius = 0)
    {
        Add(4);
        Add(rect);
        Add(color);
        Add(blur);
        Add(cornerRadius);
    }

    public void DrawImage(Texture texture, Rect source, Rect destination, Color tint, float cornerRadius = 0, Material? material = null)
    {
        Add(5);
        Add(texture);
        Add(source);
        Add(destination);
        Add(tint);
        Add(cornerRadius);
        Add(material);
    }

    public void DrawTriangles(Texture texture, IReadOnlyList<UIVertex> triangles, Color tint, Material? material = null)
    {
        Add(12);
        Add(texture);
        // The count marks where the vertices end and the tint begins.
        Add(triangles.Count);
        foreach (var vertex in triangles)
        {
            Add(vertex.Position.X);
            Add(vertex.Position.Y);
            Add(vertex.Uv.X);
            Add(vertex.Uv.Y);
        }

        Add(tint);
        Add(material);
    }

    public void FillPath(VectorPath path, Color color)
    {
        Add(6);
        Add(path);
        Add(color);
    }

    public void StrokePath(VectorPath path, Color color, float lineWidth)
    {
        Add(7);
        Add(path);
        Add(color);
        Add(lineWidth);
    }

    public void DrawText(string text, FontStyle style, Vector2 baseline, Color color)
    {
        Add(8);
        // .NET seeds string hashes anew for each process, so a Value can only be compared within
        // the same run.
        Add(string.GetHashCode(text, StringComparison.Ordinal));
        Add(style.GetHashCode());
        Add(baseline.X);
        Add(baseline.Y);
        Add(color);
    }

    public void PushClip(Rect rect, float cornerRadius = 0)
    {
        Add(9);
        Add(rect);
        Add(cornerRadius);
    }

    public void PushClip(VectorPath path)
    {
        Add(10);
        Add(path);
    }

    public void PopClip() => Add(11);

    void Add(VectorPath path) => Add(path.GetHashCode());
}
