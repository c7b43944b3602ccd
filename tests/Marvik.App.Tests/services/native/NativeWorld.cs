using Marvik.Scenes;
using Zelvo.CommonUtilityModule;
using Zelvo.Java;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests.Services.Native;

/// <summary>
/// The native bridge over the handset as the desktop plays it, its dialogs drawn and touched, with the system's programs
/// recorded and the package, cache and gallery in the world's own folder.
/// </summary>
sealed class NativeWorld : IDisposable
{
    public const string OtherScene = "Other";

    readonly Context context;

    public NativeWorld()
    {
        App = new(new SceneCatalog().Add(OtherScene, _ => { }), ScreenMetrics.Tablet());
        Package = Path.Combine(App.DataFolder, "package");
        App.Platform.Provide(AppFolders.Below(Repository.Assets, App.DataFolder) with { StreamingAssets = Package });
        Java = new(new NativeDialogModal(), System, new HandsetGallery(Gallery), Permissions);
        App.Platform.Provide<IJavaRuntime>(Java);

        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<StandardTouchInputModule>();
        context = BindingContextView.Create(CommonUtilityModuleBindings.MapCoreBindings, ZelvoNativePluginsBinding.MapCoreBindings);
        App.Step();
    }

    public TestWorld App { get; }
    public HandsetJava Java { get; }
    public SystemRecorder System { get; } = new();
    public HandsetPermissions Permissions { get; } = new();
    public string Package { get; }
    public string Gallery => Path.Combine(App.DataFolder, "gallery");
    public static string Cache => Application.Folders.TemporaryCache;
    public static string Persistent => Application.Folders.PersistentData;

    public IZelvoNativePlugins Plugins => Get<IZelvoNativePlugins>();

    public T Get<T>() => context.InjectionBinder.GetInstance<T>();

    /// <summary>Writes a file below the folder and gives its full path.</summary>
    public static string Write(string folder, string relativePath, string content)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        return path;
    }

    public void Dispose() => App.Dispose();
}
