using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidSocialShare
{
    const string JavaClassName = "com.zelvo.socialShare.SocialShare";

    public static void ShareImage(string text, string fullPath, string title) =>
        new JavaClass(JavaClassName).CallStatic(nameof(ShareImage), JavaClass.PackageName, text, fullPath, title);

    public static void ShareText(string text, string title) => new JavaClass(JavaClassName).CallStatic(nameof(ShareText), text, title);
}
