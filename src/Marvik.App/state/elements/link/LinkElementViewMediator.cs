using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Zelvo.Voz;

/// <summary>
/// Opens the link element's address and, once the user is back from it, returns to the situation before the last trigger.
/// A web-view link's initialisation waits for the web view; a refused one fails it.
/// </summary>
public sealed class LinkElementViewMediator(
    LinkElementView view,
    OpenLinkRequestURLSchemeSignal openLinkRequestURLSchemeSignal,
    OnReturningToAppSignal onReturningToAppSignal,
    OnLinkURLSchemeOpenedSignal onLinkURLSchemeOpenedSignal,
    OpenLinkRequestDeniedSignal openLinkRequestDeniedSignal,
    InitLinkRequestWebviewSignal initLinkRequestWebviewSignal,
    HideWebviewSignal hideWebviewSignal,
    ShowWebviewSignal showWebviewSignal,
    DeInitWebviewSignal deInitWebviewSignal,
    WebviewClosedSignal webviewClosedSignal,
    InternetErrorDialogClosedSignal internetErrorDialogClosedSignal,
    ShowInternetErrorDialogSignal showInternetErrorDialogSignal,
    BlendingService blendingService,
    GoToSituationBeforeLastButtonOrTriggerSignal goToSituationBeforeLastButtonOrTriggerSignal) : Mediator
{
    public string urlToOpen = "";
    public Promise? initPromise;
    public bool internetErrorDialogVisible;

    LinkElementSettingsAsset Settings => view.settingsAsset.OrNull() ?? throw new InvalidOperationException($"{nameof(LinkElementView)} has no settings.");

    protected override void OnRegister() =>
        (view.showCallback, view.hideCallback, view.initCallback, view.deInitCallback) = (OnShow, OnHide, OnInit, OnDeInit);

    /// <summary>A link that goes away stops hearing about the links after it.</summary>
    protected override void OnRemove()
    {
        StopListeningToExternalOpen();
        StopListeningToWebview();
        internetErrorDialogClosedSignal.RemoveListener(FinishLinkRequest);
        internetErrorDialogClosedSignal.RemoveListener(FinishWebviewRequest);
    }

    void OnInit(Promise promise)
    {
        var settings = Settings;
        urlToOpen = settings.url;
        if (settings.openExtern)
        {
            promise.Resolve();
            return;
        }

        initPromise = promise;
        webviewClosedSignal.AddListener(OnWebviewClosed);
        openLinkRequestDeniedSignal.AddListener(OnWebviewDenied);
        var ready = new Promise();
        ready.Then(ResolveInit).Fail(OnWebviewRefused);
        initLinkRequestWebviewSignal.Dispatch(new WebviewRequest(urlToOpen, !settings.disableScrollInWebView, settings.webviewBackgroundColor,
            settings.useAndroidWebview, settings.renderWebViewOnlyinSafeArea, settings.isLocalHTML, ready));
    }

    void OnShow()
    {
        if (Settings.openExtern)
            OpenExternally();
        else
            showWebviewSignal.Dispatch();
    }

    void OnHide()
    {
        if (!Settings.openExtern)
            hideWebviewSignal.Dispatch();
    }

    /// <summary>The web view announces its own destruction; this link is leaving already and must not go back again.</summary>
    void OnDeInit()
    {
        if (Settings.openExtern)
            return;

        StopListeningToWebview();
        deInitWebviewSignal.Dispatch();
    }

    void OpenExternally()
    {
        onReturningToAppSignal.AddListener(OnReturnedToApp);
        onLinkURLSchemeOpenedSignal.AddListener(OnOpenedWithoutLeaving);
        openLinkRequestDeniedSignal.AddListener(OnLinkDenied);
        openLinkRequestURLSchemeSignal.Dispatch(urlToOpen, Settings.letBrowserHandleNetworkError);
    }

    void OnReturnedToApp()
    {
        StopListeningToExternalOpen();
        FinishLinkRequest();
    }

    /// <summary>An address that the system refuses or cannot open never leaves the app, so no return would end the link.</summary>
    void OnOpenedWithoutLeaving(string url)
    {
        if (url == urlToOpen)
            OnReturnedToApp();
    }

    void OnLinkDenied()
    {
        StopListeningToExternalOpen();
        internetErrorDialogClosedSignal.AddOnce(FinishLinkRequest);
        internetErrorDialogVisible = true;
        showInternetErrorDialogSignal.Dispatch();
        StartRoutine(KeepBlendeAliveAtEndOfFrame());
    }

    /// <summary>Keeps the screen covered behind the dialog, unless it was closed within this frame.</summary>
    IEnumerator<Wait> KeepBlendeAliveAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (internetErrorDialogVisible)
            blendingService.ShowBlende(true);
    }

    void FinishLinkRequest()
    {
        internetErrorDialogVisible = false;
        GoBack();
    }

    void OnWebviewClosed()
    {
        StopListeningToWebview();
        FinishWebviewRequest();
    }

    void OnWebviewDenied()
    {
        StopListeningToWebview();
        internetErrorDialogClosedSignal.AddOnce(FinishWebviewRequest);
        showInternetErrorDialogSignal.Dispatch();
    }

    /// <summary>Another link is open, or the address may not be shown: the element cannot be made, and its trigger ends.</summary>
    void OnWebviewRefused(Exception reason)
    {
        StopListeningToWebview();
        if (initPromise is { State: PromiseState.Pending } pending)
            pending.ReportFail(new InitElementFailedException(reason.Message, Settings));
    }

    void FinishWebviewRequest()
    {
        ResolveInit();
        GoBack();
    }

    void ResolveInit()
    {
        if (initPromise is { State: PromiseState.Pending } pending)
            pending.Resolve();
    }

    void GoBack() => goToSituationBeforeLastButtonOrTriggerSignal.Dispatch(new BlendeSettingsValueObject(instantIn: true, instantOut: false));

    void StopListeningToExternalOpen()
    {
        onReturningToAppSignal.RemoveListener(OnReturnedToApp);
        onLinkURLSchemeOpenedSignal.RemoveListener(OnOpenedWithoutLeaving);
        openLinkRequestDeniedSignal.RemoveListener(OnLinkDenied);
    }

    void StopListeningToWebview()
    {
        webviewClosedSignal.RemoveListener(OnWebviewClosed);
        openLinkRequestDeniedSignal.RemoveListener(OnWebviewDenied);
    }
}
