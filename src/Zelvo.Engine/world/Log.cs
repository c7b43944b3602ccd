namespace Zelvo.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Receives the log, possibly from several threads.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The current world's log. The forms with a source put "[TypeName] " in front; a static class passes its type.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Info(object source, string message) => Info(Tag(source, message));
    public static void Warning(object source, string message) => Warning(Tag(source, message));
    public static void Error(object source, string message) => Error(Tag(source, message));

    /// <summary>For faults of the program itself. Expected failures are errors, not exceptions.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs somebody else's callback; an exception is logged and goes no further.</summary>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static string Tag(object source, string message) => $"[{(source as Type ?? source.GetType()).Name}] {message}";

    static void Write(LogLevel level, string message) => Platform.Current.Get<ILogSink>().Write(level, message);
}
