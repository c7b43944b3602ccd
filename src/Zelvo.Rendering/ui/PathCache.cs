using SkiaSharp;

namespace Zelvo.Rendering;

/// <summary>Parsed outlines by their path data. A path that does not parse is reported once and then skipped.</summary>
sealed class PathCache : IDisposable
{
    // Icons are few; anything beyond this is text that varies per frame and would only grow the cache.
    const int MostPaths = 1024;

    readonly Dictionary<string, SKPath?> paths = [];

    public SKPath? Get(string data)
    {
        if (paths.TryGetValue(data, out var path))
            return path;

        if (paths.Count >= MostPaths)
            Dispose();

        path = SKPath.ParseSvgPathData(data);
        if (path is null)
            Log.Warning(this, $"Skipping a path that does not parse: \"{Shorten(data)}\"");

        paths[data] = path;
        return path;
    }

    public void Dispose()
    {
        foreach (var path in paths.Values)
            path?.Dispose();

        paths.Clear();
    }

    static string Shorten(string data) => data.Length <= 60 ? data : data[..60] + "…";
}
