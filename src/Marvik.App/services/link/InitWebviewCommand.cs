/*
 * Unpacks a WebviewRequest into the arguments of OpenURLService.InitWebView, passing its promise
 * along for the outcome.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

public sealed class InitWebviewCommand(OpenURLService openURLService, WebviewRequest request) : Command
{
    public override void Execute() => openURLService.InitWebView(request.url, request.enableScroll, request.backgroundColor,
        request.useAndroidWebview, request.renderWebViewOnlyinSafeArea, request.isLocalHTML, request.promise);
}
