using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>A developer's view that shows AR initialisation and runtime errors in native dialogs with plain texts.</summary>
public sealed class TestARSDKErrorDialogView : View
{
    public bool showCloseAppButtonOnInitARFailed;
    public string titleInitArFailed = "AR Initialization Error";
    public bool showCloseAppButtonOnRuntimeARFailed;
    public string titleRuntimeArError = "AR Runtime Error";

    /// <summary>The positive button of both dialogs.</summary>
    public string confirmErrorButtonText = "OK";

    /// <summary>The negative button of both dialogs, where offered.</summary>
    public string closeAppButtonText = "Close App";
}
