using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidOpenByFileExtension
{
    const string JavaClassName = "com.zelvo.openByFileExtension.OpenByFileExtensionActivity";

    public static void OpenWithChooser(string fullPath, string title, bool useDefaultIfSet) =>
        new JavaClass(JavaClassName).CallStatic(nameof(OpenWithChooser), JavaClass.PackageName, fullPath, title, useDefaultIfSet);
}
