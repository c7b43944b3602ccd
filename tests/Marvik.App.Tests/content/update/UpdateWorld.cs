using Marvik.Shell;
using System.Text.Json.Nodes;
using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Api;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// The update screen in a context that runs the update's lists and the real download module against a loopback content
/// server, with its own shipped folder, and doubles of the free disk space, the menus and the native dialog.
/// </summary>
sealed class UpdateWorld : IDisposable
{
    public const string LaunchState = "ProductMenu";

    readonly TestWorld test = new();

    /// <param name="host">The content server named in the settings file; null writes no settings file.</param>
    /// <param name="storedData">A <see cref="StoredData"/> copy that the world starts on, as an app started again on its disk.</param>
    /// <param name="serverAnswers">
    /// The server answers every request in the end, so the stepped clock waits for each answer however long a loaded machine
    /// takes; false for one that keeps silent, whose answer the clock must run on past.
    /// </param>
    public UpdateWorld(
        string? host = null, string? user = null, string? password = null, int containerVersion = 1, string? storedData = null, bool serverAnswers = true)
    {
        if (serverAnswers)
            Background.ExchangeGrace = TimeSpan.FromSeconds(60);

        Streaming = Path.Combine(test.DataFolder, "streaming");
        Persistent = Path.Combine(test.DataFolder, "files");
        PreferencesFile = Path.Combine(test.DataFolder, "preferences.json");
        if (storedData is not null)
            CopyStoredData(storedData, test.DataFolder);

        test.Platform.Provide(new AppFolders(
            Streaming, Path.Combine(Repository.Assets, "resources"), Persistent, Path.Combine(test.DataFolder, "cache"), PreferencesFile));
        if (host is not null)
        {
            var settings = Path.Combine(test.DataFolder, "settings.json");
            File.WriteAllText(settings, new JsonObject { ["host"] = host, ["user"] = user, ["password"] = password }.ToJsonString());
            test.Platform.Provide(new SettingsFile(settings));
        }

        test.Platform.Provide<IDiskSpace>(FreeSpace);
        Context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings, UpdateContentModuleBindings.MapCoreBindings, MapNeighbours, UpdateContentModuleBindings.MapBindings);
        Get<AppContentInitializedSignal>().AddListener(() => Initialized++);
        Get<RoutingSignal>().AddListener(Routes.Add);
        Get<OnContentUpdateProgressSignal>().AddListener(Progress.Add);
        var canvas = new SceneObject("Container", ui: true);
        canvas.Add(new Canvas());
        Screen = UpdateScreen.Build(canvas);
        Screen.Get<UpdateContentView>().udpateContentSettings.containerVersion = containerVersion;
    }

    public Context Context { get; }
    public ContainerAnimationView Screen { get; }
    public string Streaming { get; }
    public string Persistent { get; }
    public string PreferencesFile { get; }
    public Platform Platform => test.Platform;
    public TestLog Log => test.Log;
    public RecordedDialogs Dialogs { get; } = new();
    public FreeDiskSpace FreeSpace { get; } = new();
    public List<string> Routes { get; } = [];
    public List<UpdateContentProgress> Progress { get; } = [];
    public int Initialized { get; private set; }

    public AppContent? Content => Get<AppContentModel>().appContent;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>Starts the update as the start-up does and steps until the content is in use or a dialog asks.</summary>
    public UpdateWorld Run()
    {
        var dialogs = Dialogs.Shown.Count;
        Get<WriteSettingsAndUpdateContentSignal>().Dispatch();
        return WaitUntil(() => Initialized > 0 || Dialogs.Shown.Count > dialogs, "the content or a dialog");
    }

    public UpdateWorld WaitUntil(Func<bool> condition, string what)
    {
        test.WaitUntil(condition, timeoutSeconds: 90, what);
        return this;
    }

    public UpdateWorld Wait(float seconds)
    {
        test.Wait(seconds);
        return this;
    }

    /// <summary>The update's settings as the container scene gives them.</summary>
    public UpdateContentSettings Settings => Screen.Get<UpdateContentView>().udpateContentSettings;

    public void Ship(string relative, string text) => Write(Streaming, relative, text);

    public void Store(string relative, string text) => Write(Persistent, relative, text);

    public string? Stored(string relative) => File.Exists(Path.Combine(Persistent, relative)) ? File.ReadAllText(Path.Combine(Persistent, relative)) : null;

    public static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Copies what the app keeps on disk, its persistent files and preferences, into a new folder.</summary>
    public string StoredData()
    {
        var copy = Directory.CreateTempSubdirectory("marvik-stored-").FullName;
        CopyStoredData(test.DataFolder, copy);
        return copy;
    }

    static void CopyStoredData(string from, string to)
    {
        if (Directory.Exists(Path.Combine(from, "files")))
            PathHelper.CopyDirectory(Path.Combine(from, "files"), Path.Combine(to, "files"), overwrite: true);

        if (File.Exists(Path.Combine(from, "preferences.json")))
            File.Copy(Path.Combine(from, "preferences.json"), Path.Combine(to, "preferences.json"), overwrite: true);
    }

    public void Dispose() => test.Dispose();

    void MapNeighbours(Context context)
    {
        var (injection, commands) = (context.InjectionBinder, context.CommandBinder);
        DownloadModuleBindings.MapCoreBindings(context);
        injection.Bind<IZelvoNativePlugins>().ToValue(Dialogs).CrossContext();
        injection.Bind<LaunchRoutingModel>().ToValue(LaunchModel()).CrossContext();
        InternationalisationModuleBindings.MapCoreBindings(context);
        injection.Bind<MultiLanguageDialog>().ToSingleton().CrossContext();
        foreach (var signal in new[]
        {
            typeof(RoutingSignal), typeof(RoutingCompletedSignal), typeof(AppContentInitializedSignal),
        })
            injection.Bind(signal).ToSingleton().CrossContext();

        commands.Bind<InitializeAppContentSignal>().To<InitAppContentCommand>();
        commands.Bind<InitializeProductMenuModelSignal>().To<ResolveAtOnce>();
        commands.Bind<InitializeGalleryMenuSignal>().To<ResolveAtOnce>();
    }

    static LaunchRoutingModel LaunchModel()
    {
        var model = new LaunchRoutingModel();
        model.AddLaunchConfigState(LaunchState);
        return model;
    }
}
