namespace Marvik.Testing;

/// <summary>Stands in for the system: every address counts as opened and is kept.</summary>
public sealed class UrlRecorder : IUrlOpener
{
    readonly Lock gate = new();
    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (gate)
                return [.. opened];
        }
    }

    public bool Open(string url)
    {
        lock (gate)
            opened.Add(url);

        return true;
    }
}
