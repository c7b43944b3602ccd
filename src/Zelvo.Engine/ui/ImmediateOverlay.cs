/*
 * Collects shapes during a frame and paints them when PaintAll runs later in that same frame. Box,
 * Label and Texture each turn their arguments into an Entry, and Record stamps the list with the
 * frame number. PaintAll goes through the overlays enabled in the current world and skips those
 * whose stamp isn't the present frame, so shapes vanish once the calls stop.
 */
namespace Zelvo.Engine.UI;

/// <summary>
/// Shapes drawn on top of everything for one frame, in screen pixels: code calls <see cref="Box"/>, <see cref="Label"/> and
/// <see cref="Texture"/> every frame it wants them shown. For diagnostics.
/// </summary>
public sealed class ImmediateOverlay : Component
{
    static readonly PerWorld<SnapshotList<ImmediateOverlay>> running = new(() => new());

    readonly List<Entry> entries = [];
    int recordedFrame = -1;

    public void Box(Rect rect, Color color) => Record(new(rect, color, null, 0, null));

    /// <summary>One line of text whose top is the rectangle's top.</summary>
    public void Label(Rect rect, string text, float size, Color color) => Record(new(rect, color, text, size, null));

    public void Texture(Rect rect, Texture texture) => Record(new(rect, Color.White, null, 0, texture));

    internal static void PaintAll(IUiPainter painter)
    {
        foreach (var overlay in running.Value.Items)
        {
            // An overlay that recorded nothing this frame still holds its old entries, as only
            // Record clears them.
            if (overlay.recordedFrame != Time.FrameCount)
                continue;

            painter.SetTransform(Matrix4x4.Identity);
            // Entries are painted in the order of the calls, so later ones cover earlier ones.
            foreach (var entry in overlay.entries)
                Paint(painter, entry);
        }
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);

    static void Paint(IUiPainter painter, Entry entry)
    {
        // The filled field picks the shape: a picture first, then text, and a plain rectangle when
        // both are null.
        if (entry.Picture is { } picture)
        {
            painter.DrawImage(picture, new(0, 0, picture.Width, picture.Height), entry.Rect, entry.Color);
        }
        else if (entry.Text is { } text)
        {
            var font = UI.Label.DefaultStyle with { Size = entry.Size };
            var ascent = Platform.Current.Get<ITextShaper>().GetMetrics(font).Ascent;
            // With y up, the baseline lies one ascent below the top: a top of 100 and an ascent of
            // 12 give 88. The rectangle's width neither wraps nor cuts the text.
            painter.DrawText(text, font, new(entry.Rect.X, entry.Rect.Max.Y - ascent), entry.Color);
        }
        else
        {
            painter.FillRect(entry.Rect, entry.Color);
        }
    }

    void Record(Entry entry)
    {
        // The first shape of a new frame drops the previous frame's list; later ones in that frame
        // are added to it.
        if (recordedFrame != Time.FrameCount)
        {
            entries.Clear();
            recordedFrame = Time.FrameCount;
        }

        entries.Add(entry);
    }

    readonly record struct Entry(Rect Rect, Color Color, string? Text, float Size, Texture? Picture);
}
