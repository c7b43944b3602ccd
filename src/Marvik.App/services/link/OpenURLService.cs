/*
 * Two ways of opening a link share one lock, the address in OpenURLSchemeModel. OpenWithURLScheme
 * takes it for an outside address, and OnReturnedToApp frees it. An in-app page starts with
 * InitWebView, is shown by ShowWebview once the request's promise has resolved, and ends with
 * DeInitWebview, which frees the lock; hiding alone does not. The accepted request is kept in
 * fields, because the steps that create the view, show the frame and load the page read it later,
 * from callbacks.
 */
using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>
/// Opens links, one at a time: hands an address to the system until the user is back, or runs the single in-app web view
/// (the makers' Java one or the packaged one, as each request chooses) from its creation to its destruction.
/// </summary>
public sealed class OpenURLService(
    OpenURLSchemeModel openURLSchemeModel,
    WebViewNavigationModel webViewNavigationModel,
    DoOnMainThread doOnMainThread,
    OnReturningToAppSignal onReturningToAppSignal,
    OnLinkURLSchemeOpenedSignal onLinkURLSchemeOpenedSignal,
    WebviewClosedSignal webviewClosedSignal,
    ShowWebviewNavigationSignal showWebviewNavigationSignal,
    HideWebviewNavigationSignal hideWebviewNavigationSignal,
    SetWebviewRenderOnlyInSafeAreaSignal setWebviewRenderOnlyInSafeAreaSignal,
    SetWebviewUseHeaderSignal setWebviewUseHeaderSignal,
    WebviewPageUnavailableSignal webviewPageUnavailableSignal)
{
    const string AndroidAssets = "file:///android_asset/";
    const string BackToApp = "backToApp";
    const float TransitionSeconds = 0.4f;

    /// <summary>
    /// Address of the latest accepted link, read by the later callbacks. It is not cleared on
    /// closing, so the model, not this field, tells whether a link is open.
    /// </summary>
    string url = "";
    Promise? promise;
    bool isLocalHTML;
    bool enableScroll;
    Color backgroundColor;
    bool useAndroidWebview;
    AndroidWebView? androidWebView;
    PackagedWebView? packagedWebView;
    readonly int number = 0;

    /// <summary>
    /// Refuses while the model holds an address, even when the same address is asked for again.
    /// </summary>
    public bool CheckIfOpenURLSchemeAllowed(string url)
    {
        if (!openURLSchemeModel.IsAnyURLSchemeAdded)
            return true;

        Log.Info(string.Format("[{0}] Open url '{1}' not allowed cause another/the same url scheme ('{2}') is already running",
            nameof(OpenURLService), url, openURLSchemeModel.CurrentlyOpeningURL()));
        return false;
    }

    /// <summary>
    /// Hands the address to the system and keeps the link open until the app is active again. An address that may not leave
    /// the app, or that the system cannot open, frees the link at once and is announced as done, so that nobody waits on it.
    /// </summary>
    public void OpenWithURLScheme(string url)
    {
        if (!CheckIfOpenURLSchemeAllowed(url))
            return;

        // Checked before the model is touched, so a refused address leaves no lock to free.
        if (UrlSchemes.RefusalForTheSystem(url) is { } refusal)
        {
            Log.Error(this, $"'{url}' is not opened: {refusal}.");
            onLinkURLSchemeOpenedSignal.Dispatch(url);
            return;
        }

        this.url = url;
        openURLSchemeModel.AddURL(url);
        // Listening starts before the hand-off, so that the return cannot come before its
        // listener.
        onReturningToAppSignal.AddOnce(OnReturnedToApp);
        if (UrlHelper.OpenWithTheSystem(UrlHelper.ReplaceUmlaute(url)))
            return;

        // Nothing was opened, so there is no return to wait for. The listener is dropped, lest a
        // later return announce this address again, and its work is done here directly.
        onReturningToAppSignal.RemoveListener(OnReturnedToApp);
        OnReturnedToApp();
    }

    /// <summary>Creates the web view for a request. A refused request fails its promise, so that its sender can go back.</summary>
    public void InitWebView(string url, bool enableScroll, Color backgroundColor, bool useAndroidWebview, bool renderWebViewOnlyinSafeArea,
        bool isLocalHTML, Promise? promise)
    {
        // Both checks come before any field is written, so a link that is already open keeps its
        // address, promise and settings.
        if (!CheckIfOpenURLSchemeAllowed(url))
        {
            promise?.ReportFail(new InvalidOperationException($"'{url}' is not opened: another link is open."));
            return;
        }

        if (RefusalForTheWebView(url, isLocalHTML) is { } refusal)
        {
            Log.Error(this, $"'{url}' is not opened in the web view: {refusal}.");
            promise?.ReportFail(new ArgumentException($"'{url}' is not opened in the web view: {refusal}."));
            return;
        }

        (this.url, this.promise, this.isLocalHTML, this.enableScroll, this.backgroundColor, this.useAndroidWebview) =
            (url, promise, isLocalHTML, enableScroll, backgroundColor, useAndroidWebview);
        openURLSchemeModel.AddURL(url);
        // Removed before it is added, so that repeated requests leave one listener and a tap
        // announces one closing.
        webViewNavigationModel.closeButton.OrNull()?.OnClick.RemoveListener(OnCloseButton);
        webViewNavigationModel.closeButton.OrNull()?.OnClick.AddListener(OnCloseButton);
        if (webViewNavigationModel.FullscreenBackground.IsAlive())
            webViewNavigationModel.FullscreenBackground.Color = backgroundColor;

        setWebviewRenderOnlyInSafeAreaSignal.Dispatch(renderWebViewOnlyinSafeArea);
        // Web pages get the header with its close button; shipped pages go without it.
        setWebviewUseHeaderSignal.Dispatch(!isLocalHTML);
        if (useAndroidWebview)
            CreateAndroidWebView();
        else
            CreatePackagedWebView();
    }

    /// <summary>Shows the frame, then the page, from the main-thread queue; a web view destroyed in between is not shown.</summary>
    public void ShowWebview() => doOnMainThread.Execute(() =>
    {
        if (!WebViewExists)
        {
            Log.Info(this, $"The web view for '{url}' is gone; it is not shown.");
            return;
        }

        // The page waits for the frame: loading starts in OnFrameShown, when the receiver of the
        // signal resolves this promise.
        var shown = new Promise();
        shown.Then(OnFrameShown);
        showWebviewNavigationSignal.Dispatch(shown);
    });

    /// <summary>
    /// The model keeps its address, so other links stay refused while the view is hidden. The
    /// packaged view takes 0.4 seconds to go; the Android one is switched off without a transition.
    /// </summary>
    public void HideWebview()
    {
        hideWebviewNavigationSignal.Dispatch();
        if (packagedWebView.IsAlive())
            packagedWebView.Hide(TransitionSeconds);

        if (androidWebView.IsAlive())
            androidWebView.SetVisibility(false);
    }

    /// <summary>
    /// Works without a live view too: the closing is still announced and the model emptied, which
    /// lets the next link open. Clearing both fields makes the next request build a new view.
    /// </summary>
    public void DeInitWebview()
    {
        if (packagedWebView.IsAlive())
            packagedWebView.SceneObject.DestroyNow();

        if (androidWebView.IsAlive())
            androidWebView.SceneObject.DestroyNow();

        (packagedWebView, androidWebView) = (null, null);
        webViewNavigationModel.closeButton.OrNull()?.OnClick.RemoveListener(OnCloseButton);
        webviewClosedSignal.Dispatch();
        openURLSchemeModel.RemoveURL();
    }

    /// <summary>
    /// Looks at the kind that the latest accepted request chose; a live view of the other kind does
    /// not count.
    /// </summary>
    bool WebViewExists => useAndroidWebview ? androidWebView.IsAlive() : packagedWebView.IsAlive();

    /// <summary>
    /// A shipped page is judged as a relative path, since it has no scheme; other addresses must be
    /// http or https.
    /// </summary>
    static string? RefusalForTheWebView(string url, bool isLocalHTML) =>
        isLocalHTML ? PathHelper.UnsafeRelativePathReason(url, []) : UrlSchemes.RefusalForTheWebView(url);

    /// <summary>
    /// Runs on the return to the app or straight after a failed hand-off. The model is emptied
    /// before the signal goes out, so a listener may open the next link at once.
    /// </summary>
    void OnReturnedToApp()
    {
        openURLSchemeModel.RemoveURL();
        onLinkURLSchemeOpenedSignal.Dispatch(url);
    }

    /// <summary>
    /// A live view is used again, but Init runs for each request, and the settings wait for its
    /// completion callback.
    /// </summary>
    void CreateAndroidWebView()
    {
        if (!androidWebView.IsAlive())
        {
            var holder = new SceneObject("AndroidWebview" + number);
            holder.KeepAcrossScenes();
            androidWebView = holder.Add<AndroidWebView>();
        }

        // The Java side reports on a thread of its own; each event is acted on in the next frame.
        androidWebView.Init(
            message => doOnMainThread.Execute(() => OnAndroidMessage(message)),
            _ => doOnMainThread.Execute(AnnounceOpened),
            error => doOnMainThread.Execute(() => OnPageUnavailable(error)),
            null,
            () => doOnMainThread.Execute(OnAndroidInitCompleted),
            "",
            false);
    }

    /// <summary>
    /// Runs from the main-thread queue, so the view may have been destroyed meanwhile. The promise
    /// resolves last, so that its sender shows a view that is already set up.
    /// </summary>
    void OnAndroidInitCompleted()
    {
        if (!androidWebView.IsAlive())
            return;

        androidWebView.SetVerticalScrollBarEnabled(enableScroll);
        androidWebView.SetHorizontalScrollBarEnabled(enableScroll);
        androidWebView.SetZoomEnabled(enableScroll);
        androidWebView.SetBouncesEnabled(enableScroll);
        androidWebView.SetBackgroundColor(backgroundColor);
        promise?.Resolve();
    }

    void OnAndroidMessage(string message)
    {
        if (message.Contains(BackToApp, StringComparison.OrdinalIgnoreCase))
            DeInitWebview();
    }

    void CreatePackagedWebView()
    {
        if (!packagedWebView.IsAlive())
        {
            var holder = new SceneObject("PackagedWebview" + number);
            holder.KeepAcrossScenes();
            packagedWebView = holder.Add<PackagedWebView>();
            // Handlers are attached only on creation; attached per request, a reused view would
            // report each event several times.
            packagedWebView.OnMessageReceived += OnPackagedMessage;
            // Passes on the address that the view reports, whereas AnnounceOpened gives the one
            // that was requested.
            packagedWebView.OnPageFinished += finished => onLinkURLSchemeOpenedSignal.Dispatch(finished);
            packagedWebView.OnPageErrorReceived += OnPageUnavailable;
            // Asked when the page sends "close": the web view is torn down first, then true lets
            // the view go on to its own hiding.
            packagedWebView.OnShouldClose = () =>
            {
                DeInitWebview();
                return true;
            };
        }

        packagedWebView.SetScrolling(enableScroll);
        packagedWebView.SetShowSpinnerWhileLoading(!isLocalHTML);
        packagedWebView.OpenLinksInExternalBrowser = false;
        packagedWebView.SetBackgroundColor(backgroundColor);
        packagedWebView.AddUrlScheme(PackagedWebView.UrlScheme);
        // Creation and settings involve no callback here, so the promise resolves before
        // InitWebView returns.
        promise?.Resolve();
    }

    void OnPackagedMessage(string message)
    {
        Log.Info(this, message);
        if (message.Contains(BackToApp, StringComparison.OrdinalIgnoreCase))
            webviewClosedSignal.Dispatch();
    }

    /// <summary>
    /// The view may have gone while the frame was appearing. Past this check the chosen kind is
    /// alive, which the null-forgiving accesses below rely on.
    /// </summary>
    void OnFrameShown()
    {
        if (!WebViewExists)
            return;

        var address = UrlHelper.ReplaceUmlaute(url);
        if (isLocalHTML)
            address = AndroidAssets + address.Replace('\\', '/').TrimStart('/');

        if (useAndroidWebview)
        {
            androidWebView!.ReferenceRectTransform = webViewNavigationModel.referenceTransform;
            androidWebView.LoadURL(address);
            androidWebView.SetVisibility(true);
        }
        else
        {
            // Set before Load, because Load already places the page over this rectangle.
            packagedWebView!.ReferenceRectTransform = webViewNavigationModel.referenceTransform;
            packagedWebView.Load(address);
            packagedWebView.Show(TransitionSeconds);
        }
    }

    void OnCloseButton() => webviewClosedSignal.Dispatch();

    /// <summary>
    /// The browser's own error page would speak its own language, not the customer's: the page steps aside for the frame's
    /// note, which offers the way back.
    /// </summary>
    void OnPageUnavailable(string error)
    {
        // An error can arrive from the queue after the view was destroyed; it is then dropped.
        if (!WebViewExists)
            return;

        Log.Warning(this, $"'{url}' could not be shown: {error}.");
        if (useAndroidWebview)
            androidWebView!.SetVisibility(false);
        else
            packagedWebView!.Hide(0);

        webviewPageUnavailableSignal.Dispatch();
        // Announced like a loaded page, so that whoever waits for the signal can go on.
        AnnounceOpened();
    }

    void AnnounceOpened() => onLinkURLSchemeOpenedSignal.Dispatch(url);
}
