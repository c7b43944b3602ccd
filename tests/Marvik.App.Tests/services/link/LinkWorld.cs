using Marvik.App.Tests.Services.Native;
using Marvik.Scenes;
using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.Java;
using Zelvo.LinkModule;
using Zelvo.NativePluginsModule;
using Zelvo.RoutingModule.Api;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.Link;

/// <summary>
/// The link module with the web-view frame of the UI scene, over the handset as the desktop plays it, with a recording
/// browser (none when asked) and the system's opener recorded.
/// </summary>
sealed class LinkWorld : IDisposable
{
    readonly Context context;

    public LinkWorld(bool withBrowser = true, ScreenMetrics? screen = null, IUrlOpener? opener = null)
    {
        App = new(screen: screen ?? ScreenMetrics.Tablet());
        App.Platform.Provide<IJavaRuntime>(new HandsetJava(new NativeDialogModal(), System, new HandsetGallery(Path.Combine(App.DataFolder, "gallery"))));
        if (withBrowser)
            App.Platform.Provide<IWebBrowser>(Browser);

        if (opener is not null)
            App.Platform.Provide(opener);

        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();
        context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings,
            ApplicationHandlerBindings.MapCoreBindings,
            RoutingModuleBindings.MapCoreBindings,
            InternationalisationModuleBindings.MapCoreBindings,
            ZelvoNativePluginsBinding.MapCoreBindings,
            LinkBindings.MapCoreBindings,
            LinkBindings.MapBindings,
            UIModuleBindings.MapBindings);
        Frame = WebViewFrame.Build(new SceneObject("UI"));
        App.Step();
    }

    public TestWorld App { get; }
    public RecordingBrowser Browser { get; } = new();
    public SystemRecorder System { get; } = new();
    public WebViewHandlerView Frame { get; }

    public OpenURLSchemeModel Links => Get<OpenURLSchemeModel>();

    public bool FrameShown => Frame.webviewCanvas!.SceneObject.ActiveSelf;

    public T Get<T>() => context.InjectionBinder.GetInstance<T>();

    /// <summary>Asks for a page in the Java web view and gives the request's promise.</summary>
    public Promise Request(string url, bool isLocalHTML = false)
    {
        var promise = new Promise();
        Get<InitLinkRequestWebviewSignal>().Dispatch(new WebviewRequest(url, true, Color.White, true, true, isLocalHTML, promise));
        return promise;
    }

    /// <summary>Steps until the frame and page are up, as the handset reports on threads of its own.</summary>
    public LinkWorld WaitForPage()
    {
        App.WaitUntil(() => Browser.Pages.Count > 0 && Browser.Page.Navigated.Any(), what: "the page loading");
        return this;
    }

    public void Dispose() => App.Dispose();
}
