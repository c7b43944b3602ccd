/*
 * Joins the link service's signals to the web-view frame. Registration puts the frame's parts into
 * the shared model and leaves the frame hidden; from then on signals set its layout, show it or
 * hide it. A show request brings a promise, which waits here until the view's show routine calls
 * back.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>Lets the link service reach the web-view frame: its page area, background and close button, and its showing.</summary>
public sealed class WebViewHandlerViewMediator(WebViewHandlerView view, WebViewNavigationModel webViewNavigationModel, WebviewClosedSignal webviewClosedSignal)
    : Mediator
{
    Promise? showing;

    protected override void OnRegister()
    {
        view.Init(OnShowCompleted);
        webViewNavigationModel.referenceTransform = view.webviewArea;
        webViewNavigationModel.closeButton = view.closeButton;
        webViewNavigationModel.FullscreenBackground = view.canvasGroupFullscreenBackground?.Find<Image>();
        view.backButton?.OnClick.AddListener(webviewClosedSignal.Dispatch);
        view.Hide();
    }

    /// <summary>
    /// This delegate equals the one added, having the same signal and method, so the listener is
    /// found.
    /// </summary>
    protected override void OnRemove() => view.backButton?.OnClick.RemoveListener(webviewClosedSignal.Dispatch);

    [ListensTo(typeof(WebviewPageUnavailableSignal))]
    public void OnPageUnavailable() => view.ShowPageUnavailable();

    [ListensTo(typeof(SetWebviewRenderOnlyInSafeAreaSignal))]
    public void OnRenderOnlyInSafeArea(bool conform) => view.webviewAreaConformX = conform;

    [ListensTo(typeof(SetWebviewUseHeaderSignal))]
    public void OnUseHeader(bool useHeader) => view.useHeader = useHeader;

    [ListensTo(typeof(ShowWebviewNavigationSignal))]
    public void OnShow(Promise promise)
    {
        showing = promise;
        view.Show();
    }

    [ListensTo(typeof(HideWebviewNavigationSignal))]
    public void OnHide() => view.Hide();

    void OnShowCompleted()
    {
        // The field is emptied before resolving, so that a show request made from the promise's
        // handlers keeps its own promise.
        var shown = showing;
        showing = null;
        shown?.Resolve();
    }
}
