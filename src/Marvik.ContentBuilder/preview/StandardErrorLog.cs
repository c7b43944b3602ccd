/*
 * Sends log messages above or beside Info to standard error.
 */
namespace Marvik.ContentBuilder.Preview;

sealed class StandardErrorLog : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        // Info is dropped; an Error prints as "Error: message".
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }
}
