/*
 * Loads a stored picture as a texture: Execute starts the load, then OnLoaded passes the texture
 * to the callback or OnFailed dispatches a message on the failure signal.
 */
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

public sealed class GetPersistentImageTextureCommand(
    IPersistentImageService persistentImageService, GetImageTextureFailedSignal getImageTextureFailedSignal, string path, Action<Texture>? callback)
    : Command
{
    readonly string fullPath = PathHelper.FormatPersistentFilePath(path);

    public override void Execute()
    {
        if (callback is null)
            return;

        // Paired with the Release in both handlers, since the outcome arrives through a promise
        // after Execute has started the load.
        Retain();
        persistentImageService.GetTextureFromImage(fullPath).Then(OnLoaded).Fail(OnFailed);
    }

    void OnLoaded(Texture texture)
    {
        callback!(texture);
        Release();
    }

    void OnFailed(Exception exception)
    {
        getImageTextureFailedSignal.Dispatch(string.Format("[{0}] Load operation threw exception: {1} : {2}",
            nameof(GetPersistentImageTextureCommand), exception.GetType().Name, exception.Message));
        Release();
    }
}
