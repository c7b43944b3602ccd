using Marvik.Shell;
using Zelvo.InputModule.Impl;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The product menu over the shipped content, reached without the start screen: a root context with the app's modules,
/// a routing table that knows only the menu, and the 3D room's state with its own orbit camera.
/// </summary>
public static class ProductMenuSample
{
    public const string Name = "ProductMenu";

    public static void Build(Scene scene)
    {
        var root = scene.Add("ProductMenuSample");
        root.Add(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"], useLastSelectedLanguageOnRestart = true });
        root.Child("Room3DState").Add(new Room3DStateView { enterExitElementSettingsAssets = [OrbitCameras.Default] });
        root.Add<ProductMenuSampleContextView>();

        var events = root.Child("EventSystem");
        events.Add<EventSystem>();
        events.Add(new StandardTouchInputModule { dragThreshHoldInMM = 1 });
    }
}
