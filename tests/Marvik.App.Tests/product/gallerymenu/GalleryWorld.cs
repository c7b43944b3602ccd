using Marvik.Scenes;
using Zelvo.CommonUtilityModule;
using Zelvo.GalleryMenu;
using Zelvo.InputModule.Impl;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.GalleryMenu;

/// <summary>
/// A root context with the galleries' bindings and the translations, small pictures below the data folder, and the gallery
/// screen loaded on a chosen content. Triggers are recorded and left for the test to finish.
/// </summary>
sealed class GalleryWorld : IDisposable
{
    const string Scene = "Galleries";

    public GalleryWorld()
    {
        Test = new TestWorld(new SceneCatalog().Add(Scene, scene => GalleryMenuScene.Unrouted(scene, GalleryMenuScene.Metrics.Tablet)));
        Root = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings,
            InternationalisationModuleBindings.MapCoreBindings,
            GalleryMenuBindings.MapCoreBindings,
            context =>
            {
                context.InjectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext();
                context.InjectionBinder.Bind<TriggerVozStatesElementsSignal>().ToSingleton().CrossContext();
            });
        var events = new SceneObject("EventSystem");
        events.Add<EventSystem>();
        events.Add<StandardTouchInputModule>();
        Get<TriggerVozStatesElementsSignal>().AddListener((settings, finished, hide) => Triggers.Add((settings, finished, hide)));
        Directory.CreateDirectory(Path.Combine(Application.Folders.PersistentData, "gallery"));
    }

    public TestWorld Test { get; }
    public Context Root { get; }
    public List<(TriggerSettings Settings, Promise Finished, bool HideCurtain)> Triggers { get; } = [];
    public GalleryMenuView? View { get; private set; }

    public IEnumerable<string> Errors => Test.Log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    public T Get<T>() => Root.InjectionBinder.GetInstance<T>();

    /// <summary>A gallery whose previews and pictures are small files named after it; <paramref name="missing"/> previews are not written.</summary>
    public static ContainerGalleryMenu Gallery(string name, int pictures, ContainerText? title = null, params int[] missing)
    {
        var previews = Enumerable.Range(1, pictures).Select(number => File($"{name}-{number}", write: !missing.Contains(number))).ToList();
        var full = Enumerable.Range(1, pictures).Select(number => File($"{name}-{number}-full", write: false)).ToList();
        return new ContainerGalleryMenu(title ?? Text(name), previews, full);
    }

    public static ContainerText Text(params string[] texts) =>
        new() { containerTextPairs = [.. texts.Select((text, index) => new ContainerTextPair(text, index == 0 ? "DE" : "EN"))] };

    /// <summary>Hands the galleries to the app content, lets the model take them, and loads the screen.</summary>
    public GalleryWorld Open(params ContainerGalleryMenu[] galleries)
    {
        Get<AppContentModel>().appContent = new AppContent { containerGalleryMenues = [.. galleries] };
        Get<InitializeGalleryMenuSignal>().Dispatch(new Promise());
        Test.Load(Scene, LoadMode.Additive);
        View = Stage.FindAll<GalleryMenuView>().Single();
        return this;
    }

    public List<GalleryMenuComponent> Tiles => [.. View!.galleryMenuParent!.SceneObject.FindAllInChildren<GalleryMenuComponent>()];

    /// <summary>The picture of each preview, gallery after gallery, named "gallery-number".</summary>
    public List<(string Name, Image Picture, Button Button)> Previews => [.. Tiles.SelectMany((tile, gallery) => tile.slideShowImages.Select(
        (picture, index) => ($"{gallery + 1}-{index + 1}", picture.engineImageComponent!, tile.galleryButtons[index])))];

    /// <summary>Steps, letting the picture reads off the main thread finish before each frame.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 5) => Test.WaitUntil(condition, seconds);

    public void Dispose() => Test.Dispose();

    static ContainerFile File(string name, bool write)
    {
        var relative = $"gallery/{name}.png";
        if (write)
            System.IO.File.WriteAllBytes(Path.Combine(Application.Folders.PersistentData, relative), Platform.Current.Get<IPictureCodec>().EncodePng(new Texture(8, 6)));

        return new ContainerFile([new ContainerPath(relative, null)], DateTime.UnixEpoch, inAppIntegrated: false);
    }
}
