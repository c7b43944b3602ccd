namespace Marvik.Desktop;

/// <summary>Writes the log to standard error, one prefixed line per entry, and counts the exceptions.</summary>
sealed class StandardErrorLog : ILogSink
{
    readonly Lock writing = new();
    int exceptions;

    public int Exceptions => Volatile.Read(ref exceptions);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
            Interlocked.Increment(ref exceptions);

        lock (writing)
            Console.Error.WriteLine(Prefix(level) + message);
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "info: ",
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "exception: ",
    };
}
