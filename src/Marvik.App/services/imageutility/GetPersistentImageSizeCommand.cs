/*
 * Reads a stored picture's size in one synchronous call and hands it to the callback with
 * fractions cut off; without a callback the file is not read.
 */
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

public sealed class GetPersistentImageSizeCommand(IPersistentImageService persistentImageService, string path, Action<int, int>? callback)
    : Command
{
    readonly string fullPath = PathHelper.FormatPersistentFilePath(path);

    public override void Execute()
    {
        if (callback is null)
            return;

        var size = persistentImageService.GetPersistentImageSize(fullPath);
        callback((int)size.X, (int)size.Y);
    }
}
