namespace Zelvo.StorageModule.Impl;

/// <summary>The type check and report texts that the persistent read and write commands share.</summary>
static class PersistentData
{
    public static bool IsReadable(Type? type) => type == typeof(string) || type == typeof(byte[]);

    public static string Unsupported(object command, string path, Type? type, bool reading) => reading
        ? $"[{command.GetType().Name}] Cannot read from: {path} \n Unsupported type {type?.Name}; only string and byte[] can be read."
        : $"[{command.GetType().Name}] Cannot write to: {path} \n Unsupported type {type?.Name}; only string and byte[] can be written.";

    public static string Threw(object command, string path, Exception exception, bool reading) => reading
        ? $"[{command.GetType().Name}] Cannot read from: {path} \n load operation threw {exception} : {exception.Message}"
        : $"[{command.GetType().Name}] Cannot write to: {path} \n write operation threw {exception} : {exception.Message}";
}
