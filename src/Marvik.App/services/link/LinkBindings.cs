/*
 * Wires up link opening and the in-app web view. MapCoreBindings registers the shared state and
 * signals, then ties the request signals to commands; signals without a command, such as
 * WebviewClosedSignal, reach their listeners directly. MapBindings pairs the web view's handler
 * view with its mediator.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

public static class LinkBindings
{
    public static void MapCoreBindings(Context context)
    {
        var injection = context.InjectionBinder;
        // One instance serves the init, show, hide and de-init commands, so they act on the same
        // service state. It is bound without CrossContext, unlike the signals.
        injection.Bind<OpenURLService>().ToSingleton();
        injection.Bind<OpenURLSchemeModel>().ToSingleton();
        injection.Bind<WebViewNavigationModel>().ToSingleton().CrossContext();
        injection.Bind<ShowWebviewNavigationSignal>().ToSingleton().CrossContext();
        injection.Bind<HideWebviewNavigationSignal>().ToSingleton().CrossContext();
        injection.Bind<WebviewPageUnavailableSignal>().ToSingleton().CrossContext();
        injection.Bind<SetWebviewRenderOnlyInSafeAreaSignal>().ToSingleton().CrossContext();
        injection.Bind<SetWebviewUseHeaderSignal>().ToSingleton().CrossContext();
        injection.Bind<WebviewClosedSignal>().ToSingleton().CrossContext();
        injection.Bind<InitLinkRequestWebviewSignal>().ToSingleton().CrossContext();
        injection.Bind<HideWebviewSignal>().ToSingleton().CrossContext();
        injection.Bind<ShowWebviewSignal>().ToSingleton().CrossContext();
        injection.Bind<DeInitWebviewSignal>().ToSingleton().CrossContext();
        injection.Bind<OpenLinkRequestURLSchemeSignal>().ToSingleton().CrossContext();
        injection.Bind<OpenLinkRequestDeniedSignal>().ToSingleton().CrossContext();
        injection.Bind<OnLinkURLSchemeOpenedSignal>().ToSingleton().CrossContext();

        var commands = context.CommandBinder;
        // A web view's life runs through these four signals in order: init, show once the
        // request's promise resolves, hide, then de-init. LinkHandlerViewMediator dispatches them
        // that way.
        commands.Bind<InitLinkRequestWebviewSignal>().To<InitWebviewCommand>();
        commands.Bind<ShowWebviewSignal>().To<ShowWebviewCommand>();
        commands.Bind<HideWebviewSignal>().To<HideWebviewCommand>();
        commands.Bind<DeInitWebviewSignal>().To<DeinitWebviewCommand>();
        commands.Bind<OpenLinkRequestURLSchemeSignal>().To<OpenLinkURLSchemeCommand>();
    }

    public static void MapBindings(Context context) => context.MediationBinder.Bind<WebViewHandlerView>().To<WebViewHandlerViewMediator>();
}
