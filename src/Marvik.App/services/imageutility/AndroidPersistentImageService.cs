using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.ImageUtilityModule;

/// <summary>Hands pictures to the device gallery, titled by their file name; the insertion itself is not awaited.</summary>
public sealed class AndroidPersistentImageService(IRoutineRunner routineRunner) : EditorPersistentImageServiceMock(routineRunner)
{
    public override Promise CopyImageToDeviceGallery(string path)
    {
        AndroidSaveToGallery.SaveToGallery(path, Path.GetFileName(path));
        return base.CopyImageToDeviceGallery(path);
    }
}
