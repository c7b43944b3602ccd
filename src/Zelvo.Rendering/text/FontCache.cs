using System.Collections.Concurrent;
using SkiaSharp;

namespace Zelvo.Rendering;

/// <summary>
/// The typefaces found in a folder, picked by family and the nearest weight. An unknown family falls back to the first
/// family found, so that a wrong name still shows text. Safe from any thread.
/// </summary>
public sealed class FontCache : IDisposable
{
    readonly FontFace[] faces;
    readonly ConcurrentDictionary<(string Family, FontWeight Weight, bool Italic), FontFace> chosen = new();

    public FontCache(string folder)
    {
        faces = [.. FontFiles(folder).Select(static path => SKTypeface.FromFile(path))
            .OfType<SKTypeface>()
            .Select(static typeface => new FontFace(typeface))];
        if (faces.Length == 0)
            faces = [new(SKTypeface.Default)];
    }

    public FontFace Face(FontStyle style) =>
        chosen.GetOrAdd((style.Family, style.Weight, style.Italic), static (key, all) => Nearest(all, key.Family, key.Weight, key.Italic),
            faces);

    public void Dispose()
    {
        foreach (var face in faces)
            face.Dispose();
    }

    static IEnumerable<string> FontFiles(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal)
        : [];

    static bool IsFontFile(string path) => Path.GetExtension(path).ToLowerInvariant() is ".otf" or ".ttf";

    static FontFace Nearest(FontFace[] all, string family, FontWeight weight, bool italic)
    {
        var ofFamily = all.Where(face => string.Equals(face.Typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (ofFamily.Length == 0)
            ofFamily = [.. all.Where(face => face.Typeface.FamilyName == all[0].Typeface.FamilyName)];

        return ofFamily.MinBy(face => (face.IsItalic != italic, Math.Abs(face.Weight - weight), face.Weight))!;
    }
}
