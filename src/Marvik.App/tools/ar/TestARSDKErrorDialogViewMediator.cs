using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.sdkManager;

/// <summary>
/// Shows each AR error as it comes, in a native dialog; the close button, when offered, quits the app. Confirming an
/// initialisation error tells the app that the user has read it.
/// </summary>
public sealed class TestARSDKErrorDialogViewMediator(
    TestARSDKErrorDialogView view, IZelvoNativePlugins zelvoNativePlugins, InitARFailedConfirmedByUserSignal initARFailedConfirmedByUserSignal)
    : Mediator
{
    [ListensTo(typeof(InitArFailedSignal))]
    public void OnInitArFailed(string errorInfo) =>
        Show(OnDialogInitArFailedResult, view.titleInitArFailed, errorInfo, view.showCloseAppButtonOnInitARFailed);

    [ListensTo(typeof(ArRuntimeErrorSignal))]
    public void OnArRuntimeErrorSignal(string errorInfo) =>
        Show(OnDialogRuntimeArResult, view.titleRuntimeArError, errorInfo, view.showCloseAppButtonOnRuntimeARFailed);

    public void OnDialogInitArFailedResult(bool positive)
    {
        if (positive)
            initARFailedConfirmedByUserSignal.Dispatch();
        else
            Application.Quit();
    }

    public void OnDialogRuntimeArResult(bool positive)
    {
        Log.Info("OnDialogRuntimeArResult: " + (positive ? "True" : "False"));
        if (!positive)
            Application.Quit();
    }

    /// <summary>The empty negative text asks for no close button.</summary>
    void Show(Action<bool> answer, string title, string message, bool offerClose) =>
        zelvoNativePlugins.ShowNativeDialog(answer, title, message, view.confirmErrorButtonText, offerClose ? view.closeAppButtonText : "");
}
