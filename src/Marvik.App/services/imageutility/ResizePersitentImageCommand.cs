using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>Resizes a stored picture in place; a failure is only logged, as nobody waits on it.</summary>
public sealed class ResizePersitentImageCommand(IPersistentImageService persistentImageService, string path, float scale, Action<int, int>? callback)
    : Command
{
    readonly string fullPath = PathHelper.FormatPersistentFilePath(path);

    public override void Execute()
    {
        Retain();
        persistentImageService.ResizePersistentImage(fullPath, scale).Then(OnResized).Fail(OnFailed);
    }

    void OnResized(Vector2 size)
    {
        callback?.Invoke((int)size.X, (int)size.Y);
        Release();
    }

    void OnFailed(Exception exception)
    {
        Log.Warning(this, $"'{fullPath}' was not resized: {exception.Message}");
        Release();
    }
}
