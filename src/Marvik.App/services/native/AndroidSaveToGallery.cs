using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidSaveToGallery
{
    const string JavaClassName = "com.zelvo.saveToGallery.SaveToGallery";

    /// <summary>Inserts a copy of the picture into the device gallery; the picture itself stays.</summary>
    public static void SaveToGallery(string fullPath, string title) =>
        new JavaClass(JavaClassName).CallStatic(nameof(SaveToGallery), fullPath, title);
}
