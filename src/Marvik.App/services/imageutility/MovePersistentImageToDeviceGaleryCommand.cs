/*
 * Copies a stored picture to the device gallery, leaving out any deletion of the source, and
 * settles the caller's promise with the outcome; a failure also goes out as a message on the
 * failure signal.
 */
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

public sealed class MovePersistentImageToDeviceGaleryCommand(
    IPersistentImageService persistentImageService, CopyImageToGalleryFailedSignal copyImageToGalleryFailedSignal, string path, Promise promise)
    : Command
{
    readonly string fullPath = PathHelper.FormatPersistentFilePath(path);

    public override void Execute()
    {
        Retain();
        persistentImageService.CopyImageToDeviceGallery(fullPath).Then(OnCopied).Fail(OnFailed);
    }

    void OnCopied()
    {
        promise.Resolve();
        Release();
    }

    void OnFailed(Exception exception)
    {
        // The caller gets an IOException whatever the cause; the first exception stays reachable
        // as its inner one.
        promise.ReportFail(new IOException(exception.Message, exception));
        copyImageToGalleryFailedSignal.Dispatch(string.Format("[{0}] Could not copy image, due to: {1} : {2}",
            nameof(MovePersistentImageToDeviceGaleryCommand), exception.GetType().Name, exception.Message));
        Release();
    }
}
