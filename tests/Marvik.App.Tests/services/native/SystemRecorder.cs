using Zelvo.Java;

namespace Marvik.App.Tests.Services.Native;

/// <summary>
/// Stands in for the system's programs: takes everything but the kinds it is told to refuse, and keeps each hand-off as the
/// values it was given.
/// </summary>
sealed class SystemRecorder : ISystemHandlers
{
    readonly Lock gate = new();
    readonly List<string[]> handed = [];

    /// <summary>The kinds of hand-off ("mail", "print", "open", "share") that the system has nothing for.</summary>
    public HashSet<string> Refused { get; } = [];

    public IReadOnlyList<string[]> Handed
    {
        get
        {
            lock (gate)
                return [.. handed];
        }
    }

    public bool Mail(string subject, string recipient, string body, bool useHtml, string? attachment) =>
        Keep("mail", subject, recipient, body, useHtml ? "html" : "plain", attachment ?? "-");

    public bool Open(string path) => Keep("open", path);

    public bool Print(string path, string jobName) => Keep("print", path, jobName);

    public bool Share(string text, string title, string? picture) => Keep("share", text, title, picture ?? "-");

    bool Keep(params string[] values)
    {
        lock (gate)
            handed.Add(values);

        return !Refused.Contains(values[0]);
    }
}
