using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

public static class AndroidMailcomposer
{
    const string JavaClassName = "com.zelvo.mailComposer.MailComposer";

    public static void OpenMailComposer(string subject, string recipient, string body, bool useHtml) =>
        new JavaClass(JavaClassName).CallStatic(nameof(OpenMailComposer), subject, recipient, body, useHtml);

    public static void OpenMailComposerWithAttachement(string subject, string recipient, string body, bool useHtml, string fullPath) =>
        new JavaClass(JavaClassName).CallStatic(nameof(OpenMailComposerWithAttachement), subject, recipient, body, useHtml, fullPath);
}
