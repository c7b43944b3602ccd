using Zelvo.ARKit.Sdk;

namespace Zelvo.ARKit;

public static class ArKitSupport
{
    /// <summary>The device's own answer whether it can run world tracking.</summary>
    public static bool IsArKitSupported() => ARKitSession.Current.IsDeviceSupported;
}
