using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidPrinter
{
    const string JavaClassName = "com.zelvo.androidprinter.AndroidPrinterActivity";

    public static void Print(string fullPath, string jobTitle) => new JavaClass(JavaClassName).CallStatic(nameof(Print), fullPath, jobTitle);
}
