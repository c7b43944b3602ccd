using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>Answers the support check at once: resolved on a device with world tracking, else failed with "ARKit_Unsupported_Device".</summary>
public sealed class CheckArKitSupportCommand(Promise arKitSupportedPromise) : Command
{
    public const string UnsupportedDevice = "ARKit_Unsupported_Device";

    public override void Execute()
    {
        if (ArKitSupport.IsArKitSupported())
            arKitSupportedPromise.Resolve();
        else
            arKitSupportedPromise.ReportFail(new InvalidOperationException(UnsupportedDevice));
    }
}
