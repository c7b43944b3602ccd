using System.Text.Json;
using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>A persistent JSON file to read into a value of the callback's type.</summary>
public sealed class DeserializeJsonRequest
{
    string _path = "";
    Action<string?>? _completionCallback;

    public string Path => _path;
    public Action<string?>? CompletionCallback => _completionCallback;

    /// <param name="path">Relative to persistent data.</param>
    public DeserializeJsonRequest DeserializeObjectFrom(string path)
    {
        _path = StoragePathUtils.FormatPersistentFilePath(path);
        return this;
    }

    /// <summary>No text, or text that is no JSON of that shape, gives the type's empty value.</summary>
    public DeserializeJsonRequest OnDeserialisationCompleted<T>(Action<T?> callback)
    {
        _completionCallback = text => callback(Parse<T>(text));
        return this;
    }

    T? Parse<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return default;

        try
        {
            return FieldJson.FromJson<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error(this, $"'{_path}' holds no {typeof(T).Name}: {exception.Message}");
            return default;
        }
    }
}
