using Zelvo.InternationalisationModule.Shared;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.sdkManager;
using Zelvo.Voz;

/// <summary>
/// Shows a native dialog with one translated button when AR cannot be initialised or the session reports an error. The
/// reason of a failed initialisation is only logged; the user reads one text for all of them. The answer to a dialog runs
/// the action of the dialog shown last, whichever button it was.
/// </summary>
public sealed class ARErrorDialogViewMediator(
    ARErrorDialogView view, IZelvoNativePlugins nativePlugins, InitARFailedConfirmedByUserSignal initARFailedConfirmedByUserSignal,
    ChangeRoutingAndVozStateSignal changeRoutingAndVozStateSignal) : Mediator
{
    public const string NotSupportedToken = "NotSupportedARDeviceError";
    public const string NotInstalledToken = "ARCoreNotInstalledError";
    public const string RuntimeErrorToken = "ARRuntimeError";
    public const string ConfirmToken = "ConfirmARErrorButton";
    public const string CloseAppToken = "CloseAppOnARErrorButton";

    readonly I18N_Text notSupported = new(NotSupportedToken);
    readonly I18N_Text notInstalled = new(NotInstalledToken);
    readonly I18N_Text runtimeError = new(RuntimeErrorToken);
    readonly I18N_Text confirm = new(ConfirmToken);
    readonly I18N_Text closeApp = new(CloseAppToken);

    Action currentCancelBehaviour = () => { };

    [ListensTo(typeof(InitArFailedSignal))]
    void OnInitArFailed(string reason)
    {
        Log.Info("errorInfo: " + reason);
        switch (view.unsupportedDeviceDialogButtonBehaviour)
        {
            case UnsupportedARDeviceDialogButtonBehaviour.APP_CLOSE:
                Show(notSupported.text, closeApp.text, Application.Quit);
                break;
            case UnsupportedARDeviceDialogButtonBehaviour.DIALOG_CANCEL:
                Show(notSupported.text, confirm.text, initARFailedConfirmedByUserSignal.Dispatch);
                break;
            case UnsupportedARDeviceDialogButtonBehaviour.ROUTING_AND_VOZ:
                Show(notSupported.text, confirm.text, () => changeRoutingAndVozStateSignal.Dispatch(view.routingVozChangeStateWhenUnsupported));
                break;
        }
    }

    [ListensTo(typeof(ArRuntimeErrorSignal))]
    void OnArRuntimeError(string errorCode)
    {
        var message = runtimeError.text + "\nError Code: " + errorCode;
        if (view.showCloseAppButtonOnRuntimeError)
            Show(message, closeApp.text, Application.Quit);
        else
            Show(message, confirm.text, initARFailedConfirmedByUserSignal.Dispatch);
    }

    void Show(string? message, string? button, Action onAnswer)
    {
        currentCancelBehaviour = onAnswer;
        nativePlugins.ShowNativeDialog(_ => currentCancelBehaviour(), "", message, button, "");
    }
}
