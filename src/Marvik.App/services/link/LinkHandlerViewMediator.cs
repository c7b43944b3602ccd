/*
 * Connects the labels of a screen to its link table and follows a web link to its end. HandleLink
 * finds the row and chooses the action by its type. For a web link, OpenWebLink listens for the
 * denied and opened signals, then asks either for opening outside the app or for the in-app web
 * view with a promise. Once that promise resolves, OnWebviewReady shows the page;
 * WebviewClosedSignal later leads to hiding it and, a frame on, tearing it down.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.LinkModule;

/// <summary>Turns a tapped link into its action by the screen's link table: a web page, a call, a mail, a PDF mailed or printed.</summary>
public sealed class LinkHandlerViewMediator(
    LinkHandlerView view,
    InitLinkRequestWebviewSignal initLinkRequestWebviewSignal,
    ShowWebviewSignal showWebviewSignal,
    OpenLinkRequestURLSchemeSignal openLinkRequestURLSchemeSignal,
    ShowInternetErrorDialogSignal showInternetErrorDialogSignal,
    OpenLinkRequestDeniedSignal openLinkRequestDeniedSignal,
    OnLinkURLSchemeOpenedSignal onLinkURLSchemeOpenedSignal,
    WebviewClosedSignal webviewClosedSignal,
    DeInitWebviewSignal deInitWebviewSignal,
    HideWebviewSignal hideWebviewSignal,
    IZelvoNativePlugins zelvoNativePlugins) : Mediator
{
    const string Pdf = ".pdf";

    static readonly Color pageBackground = new(1, 1, 1, 1);

    LinkHandlerLinks? links;
    string? lastWebAddress;

    protected override void OnRegister()
    {
        view.Init(HandleLink);
        links = view.Find<LinkHandlerLinks>();
        foreach (var handler in view.linkHandler)
            handler.onLinkClick.AddListener(HandleLink);
    }

    protected override void OnRemove()
    {
        foreach (var handler in view.linkHandler)
            handler.onLinkClick.RemoveListener(HandleLink);

        // A link may still be pending or a page open when the screen goes; these signals are
        // shared singletons and would otherwise go on calling this mediator.
        StopListeningForTheWebLink();
        webviewClosedSignal.RemoveListener(OnWebviewClosed);
    }

    /// <summary>
    /// Fits the label event, which also carries the link's text; the id alone decides the row.
    /// </summary>
    void HandleLink(string linkId, string linkText) => HandleLink(linkId);

    void HandleLink(string linkId)
    {
        // A screen without a link table ends here as well, with the same log entry as an unknown
        // id.
        if (links.OrNull()?.GetLinkIDAddress(linkId) is not { } row)
        {
            Log.Error(string.Format("[{0}] Link with id = ", nameof(LinkHandlerLinks)) + linkId
                + " not found. Check spelling or make sure it is added in LinkHandler's inspector.");
            return;
        }

        var url = row.url ?? "";
        switch (row.linkType)
        {
            case LinkType.WEB_LINK:
                OpenWebLink(url);
                break;
            case LinkType.TELEPHONE_NUMBER:
                UrlHelper.OpenWithTheSystem("tel:" + RegexUtility.GetValidPhoneNumber(url));
                break;
            case LinkType.MAIL_ADDRESS:
                zelvoNativePlugins.OpenMailComposer("", url, "", false);
                break;
            // For an empty url PdfPath logs and returns null, so the guard fails, no other case
            // matches and nothing is opened.
            case LinkType.PDF_SEND_PER_MAIL when PdfPath(url) is { } path:
                zelvoNativePlugins.OpenMailComposerWithAttachement("App Marker", "", "", false, path, false);
                break;
            case LinkType.PDF_PRINT when PdfPath(url) is { } path:
                zelvoNativePlugins.PrintPDF(path, "Print MarkerPDF");
                break;
        }
    }

    /// <summary>An address with no known beginning opens nothing, rather than a blank page that nobody can close.</summary>
    void OpenWebLink(string url)
    {
        var address = EnforceHttps.GetHttpsURL(url);
        if (address.Length == 0)
        {
            Log.Error(this, $"'{url}' is not opened: a web address starts with \"https://\", \"http://\" or \"www.\".");
            return;
        }

        lastWebAddress = address;
        // Both listeners go on before the dispatch, so an answer given during the dispatch is
        // heard too.
        openLinkRequestDeniedSignal.AddListener(OnDenied);
        onLinkURLSchemeOpenedSignal.AddListener(OnOpened);
        if (view.useUrlSchemeForLinks)
        {
            openLinkRequestURLSchemeSignal.Dispatch(address, view.letBrowserHandleNetorkError);
            return;
        }

        var ready = new Promise();
        ready.Then(OnWebviewReady);
        // A failed start only ends the listening; the internet error dialog is left to OnDenied.
        ready.Fail(_ => StopListeningForTheWebLink());
        initLinkRequestWebviewSignal.Dispatch(new WebviewRequest(address, true, pageBackground, true, true, false, ready));
    }

    static string? PdfPath(string url)
    {
        if (url.Length == 0)
        {
            Log.Error("No linkAdress added in inspector");
            return null;
        }

        // "price" becomes "price.pdf", while "price.pdf" stays as it is; the comparison is
        // case-sensitive.
        return url.EndsWith(Pdf, StringComparison.Ordinal) ? url : url + Pdf;
    }

    void OnOpened(string url) => StopListeningForTheWebLink();

    void OnDenied()
    {
        StopListeningForTheWebLink();
        showInternetErrorDialogSignal.Dispatch();
    }

    void OnWebviewReady()
    {
        // Added only once the page is ready, so a close signal sent before that does not start a
        // tear-down here.
        webviewClosedSignal.AddListener(OnWebviewClosed);
        StopListeningForTheWebLink();
        showWebviewSignal.Dispatch();
    }

    void OnWebviewClosed()
    {
        // Taken off first, so that one close leads to one hide and one tear-down; the next page
        // adds it again.
        webviewClosedSignal.RemoveListener(OnWebviewClosed);
        hideWebviewSignal.Dispatch();
        StartRoutine(DeInitAfterAFrame());
    }

    IEnumerator<Wait> DeInitAfterAFrame()
    {
        // Keeps a frame between the hide and the tear-down, which is why this is a routine and not
        // a direct dispatch.
        yield return Wait.Frame;
        deInitWebviewSignal.Dispatch();
    }

    /// <summary>
    /// Ends the wait for a web link's outcome, whichever comes first. OnRemove calls it even with
    /// no link pending, so removing an absent listener has to be harmless.
    /// </summary>
    void StopListeningForTheWebLink()
    {
        openLinkRequestDeniedSignal.RemoveListener(OnDenied);
        onLinkURLSchemeOpenedSignal.RemoveListener(OnOpened);
    }
}
