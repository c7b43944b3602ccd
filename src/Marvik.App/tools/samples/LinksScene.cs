/*
 * Builds a scene in which the contacts panel, web view, screenshot button and language toggle run
 * under one context without the rest of the app. Build sets up the context root with its bindings
 * and event system, then the overlay's parts, passing each result to the part that depends on it:
 * the panel's animations go to the dock, and the header's screenshot view goes to the saved note.
 * The panel is played once shortly after start, and again whenever the dock's button is clicked.
 */
using MARVIK;
using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.NativePluginsModule;
using Zelvo.RoutingModule.Api;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// The contacts panel with its links, the in-app web view showing the maker's own page, the screenshot button and the
/// language toggle, on their own, to look at and try.
/// </summary>
public static class LinksScene
{
    public const string Name = "Links";

    const float HeaderHeight = 88;
    /// <summary>
    /// SavedNote adds to this height as well, so the note keeps its distance when the dock grows.
    /// </summary>
    const float DockHeight = 96;

    public static void Build(Scene scene)
    {
        var root = scene.Add("LinksSample");
        // The module lists come ready made; the two lambdas at the end pair the screenshot and
        // local page views, which Header creates, with their mediators.
        root.Add(new SampleContextView
        {
            bindingLists =
            [
                CommonUtilityModuleBindings.MapCoreBindings,
                ApplicationHandlerBindings.MapCoreBindings,
                ApplicationHandlerBindings.MapBindings,
                RoutingModuleBindings.MapCoreBindings,
                InternationalisationModuleBindings.MapCoreBindings,
                InternationalisationModuleBindings.MapInitialisationBindings,
                InternationalisationModuleBindings.MapChangeLanguageBindings,
                ZelvoNativePluginsBinding.MapCoreBindings,
                LinkBindings.MapCoreBindings,
                LinkBindings.MapBindings,
                ImageUtilityBindings.MapCoreBindings,
                UIModuleBindings.MapBindings,
                context => context.MediationBinder.Bind<TakeScreenshotI18NView>().To<TakeScreenshotI18NViewMediator>(),
                context => context.MediationBinder.Bind<OpenLocalPageView>().To<OpenLocalPageViewMediator>(),
            ],
        });
        root.Add(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"], useLastSelectedLanguageOnRestart = true });
        root.Add<AppPauseResumeSleepView>();
        var events = root.Child("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var canvas = scene.Overlay(Name);
        var contacts = Contacts.BuildPanel(canvas);
        // Header has to come before SavedNote, which completes the screenshot view returned here.
        var header = Header(canvas);
        Dock(canvas, contacts.Get<ContactsUIAnimations>());
        SavedNote(canvas, header);
        WebViewFrame.Build(root);
    }

    static TakeScreenshotI18NView Header(SceneObject canvas)
    {
        var header = canvas.Node("Header").AtTop(HeaderHeight).Row(12, TextAnchor.MiddleLeft, new Insets(32, 24, 0, 0));
        header.Icon("Logo", Icons.Flame, Theme.Ember, 32);
        var wordmark = header.Label("Wordmark", "Marvik", Theme.Display(28), Theme.Ink);
        wordmark.Wrap = false;
        // The flexible wordmark takes the row's spare width and so pushes the buttons after it to
        // the right edge.
        wordmark.SceneObject.Preferred(-1, 40).Flexible();

        var page = header.IconButton("About", Icons.Info, Looks.Quiet);
        header.Add(new OpenLocalPageView { page = "web/index.html", button = page });

        var language = header.IconButton("Language", Icons.Globe, Looks.Quiet);
        // A small badge in the button's lower right corner, set in by 4 units on both sides; as a
        // child of the button it takes no place in the header's row.
        var code = language.SceneObject.Node("Code").At(new(1, 0), new(-4, 4)).Size(20, 16);
        var label = code.Label("Text", "EN", Theme.Caption(10), Theme.Ember, HorizontalAlignment.Center);
        label.SceneObject.Fill();
        header.Add(new ChangeLanguageToggleView { changeLanguageButton = language, iconText = label, iconDE = "DE", iconEN = "EN" });

        var shot = header.IconButton("Screenshot", Icons.Camera, Looks.Quiet);
        // The canvas group sits on the header itself, so the logo, wordmark and all three buttons
        // fall under the group listed for the time of the screenshot.
        return header.Add(new TakeScreenshotI18NView
        {
            nameOfTheScreenShot = "Marvik Kontakt.png",
            takeScreenshotButton = shot,
            canvasGroupsDisabledDuringScreenshot = [header.Add<CanvasGroup>()],
        });
    }

    static void Dock(SceneObject canvas, ContactsUIAnimations animations)
    {
        var dock = canvas.Panel("Dock", Theme.Graphite).AtBottom(DockHeight);
        var row = dock.Node("Row").Fill().Row(16, TextAnchor.MiddleCenter);
        row.TextButton("Replay", "Replay", Looks.OnGraphite, Icons.Reset).OnClick.AddListener(animations.Show);
        dock.Add(new ShowOnStart { animations = animations });
    }

    static void SavedNote(SceneObject canvas, TakeScreenshotI18NView screenshot)
    {
        // Anchored to the bottom centre and raised by 96 + 24 = 120 units, which clears the dock
        // by 24.
        var note = canvas.Panel("SavedNote", Theme.Graphite, 20).At(new(0.5f, 0), new(0, DockHeight + 24)).Size(360, 40);
        // The note lies over the contacts canvas, so its background must not catch taps meant for
        // what is beneath it.
        note.Get<Image>().RaycastTarget = false;
        var row = note.Node("Row").Fill().Row(8, TextAnchor.MiddleCenter);
        row.Icon("Icon", Icons.Check, Theme.Ember, 20);
        // The label starts empty because its text comes from the translation token, not from this
        // call.
        row.Label("Text", "", Theme.Emphasis(14), Theme.OnGraphite).SceneObject.Preferred(-1, 20).Add(new I18N_EngineText { token = "ScreenshotSaved" });
        // Hands the note's group to the screenshot view, which was built without it.
        screenshot.screnshotWasSavedNote = note.Add<CanvasGroup>();
    }

    /// <summary>Plays the panel's show animation once, as its routing view would when the panel is routed to.</summary>
    sealed class ShowOnStart : Component
    {
        public ContactsUIAnimations? animations;

        /// <summary>
        /// The null check runs when the 0.3 seconds are over, not when the wait is set up; without
        /// animations nothing plays.
        /// </summary>
        protected override void OnStart() => After(Wait.Seconds(0.3f), () => animations?.Show());
    }
}
