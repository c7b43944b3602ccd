using Xunit.Sdk;

namespace Marvik.Testing;

/// <summary>Keeps every line that a world logs. A logged exception fails the test at the next check unless it is allowed.</summary>
public sealed class TestLog : ILogSink
{
    readonly Lock gate = new();
    readonly List<(LogLevel Level, string Message)> lines = [];
    int checkedExceptions;

    /// <summary>For a test that expects a logged exception and looks at <see cref="Exceptions"/> itself.</summary>
    public bool AllowsExceptions { get; set; }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public IReadOnlyList<string> Exceptions => [.. Lines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message)];

    public void Write(LogLevel level, string message)
    {
        lock (gate)
            lines.Add((level, message));
    }

    /// <summary>Whether a line of that level contains the text.</summary>
    public bool Contains(string text, LogLevel? level = null) =>
        Lines.Any(line => (level is null || line.Level == level) && line.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Fails with every exception logged since the last check.</summary>
    public void ThrowOnNewExceptions()
    {
        var exceptions = Exceptions;
        var fresh = exceptions.Skip(checkedExceptions).ToArray();
        checkedExceptions = exceptions.Count;
        if (fresh.Length > 0 && !AllowsExceptions)
            throw new XunitException($"The world logged {fresh.Length} exception(s):\n{string.Join("\n\n", fresh)}");
    }
}
