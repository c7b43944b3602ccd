using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Resolved when the device supports the bound adapter's AR SDK, else failed with an error token as the message.</summary>
public sealed class CheckARSDKSupportSignal : Signal<Promise>;
