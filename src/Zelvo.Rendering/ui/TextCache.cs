using SkiaSharp;

namespace Zelvo.Rendering;

/// <summary>
/// Lines of text shaped and ready to draw, by their text and style; a line not drawn for a while is let go. Labels draw the
/// same lines frame after frame, which then cost neither shaping nor allocation.
/// </summary>
sealed class TextCache(FontCache fonts) : IDisposable
{
    const int FramesKeptUnused = 120;

    // Beyond this, text changes every frame (a counter, a clock): the cache is emptied rather than grown.
    const int MostLines = 2048;

    readonly Dictionary<(string Text, FontStyle Style), Entry> entries = [];
    readonly List<(string, FontStyle)> stale = [];
    int frame;

    /// <returns>Null for a line without glyphs.</returns>
    public SKTextBlob? Get(string text, FontStyle style)
    {
        if (entries.TryGetValue((text, style), out var entry))
        {
            entry.LastUsed = frame;
            return entry.Blob;
        }

        if (entries.Count >= MostLines)
            Dispose();

        var blob = Shape(text, style);
        entries[(text, style)] = new(blob) { LastUsed = frame };
        return blob;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKeptUnused)
                stale.Add(key);
        }

        foreach (var key in stale)
        {
            entries.Remove(key, out var entry);
            entry?.Blob?.Dispose();
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Blob?.Dispose();

        entries.Clear();
    }

    SKTextBlob? Shape(string text, FontStyle style)
    {
        var face = fonts.Face(style);
        var line = face.Shape(text, style.Size);
        if (line.Glyphs.Length == 0)
            return null;

        using var font = face.CreateFont(style.Size);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, line.Glyphs.Length);
        run.SetGlyphs(line.Glyphs);
        run.SetPositions(line.Positions);
        return builder.Build();
    }

    sealed class Entry(SKTextBlob? blob)
    {
        public SKTextBlob? Blob => blob;
        public int LastUsed { get; set; }
    }
}
