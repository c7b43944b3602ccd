using Marvik.Shell;
using Zelvo.AppHandler;
using Zelvo.InputModule.Impl;
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.Scenes;

/// <summary>
/// The scene the app starts with: the root context, the start-up settings with the opening, the loading screen, the app's
/// life cycle, the start-up choice of language and the one event system.
/// </summary>
public static class MainScene
{
    /// <summary>The state shown once the content is ready.</summary>
    public const string LaunchState = "VozStartScreen";

    /// <summary>About 5 pixels at 132 DPI, so that a mouse drag starts as soon as a finger's would.</summary>
    const float DragThresholdInMM = 1;

    public static void Build(Scene scene)
    {
        var main = scene.Add("Main");

        // Ahead of the context view, so that the model is filled before the context launches.
        var opening = LogoOpening.Build(main.Child("LogoOpening", ui: true));
        main.Add(new MainRoutingView { useContainer = true, launchConfigState = LaunchState, marvikAnimation = opening });
        main.Add<MainContextView>();

        var app = main.Child("App");
        app.Add<AppPauseResumeSleepView>();
        app.Add<AndroidBackButtonView>();
        app.Add<AppScreenOrientationView>();
        app.Add(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"], useLastSelectedLanguageOnRestart = true });

        var events = main.Child("EventSystem");
        events.Add<EventSystem>();
        events.Add(new StandardTouchInputModule { dragThreshHoldInMM = DragThresholdInMM });

        LoadingScreen.Build(main.Child("LoadingScreen", ui: true));
    }
}
