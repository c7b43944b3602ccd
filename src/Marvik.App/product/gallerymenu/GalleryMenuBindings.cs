using Zelvo.Ioc;

namespace Zelvo.GalleryMenu;

public static class GalleryMenuBindings
{
    /// <summary>The root context's part: the model and its initialisation, for the whole app.</summary>
    public static void MapCoreBindings(Context context)
    {
        context.InjectionBinder.Bind<GalleryMenuModel>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<InitializeGalleryMenuSignal>().ToSingleton().CrossContext();
        context.CommandBinder.Bind<InitializeGalleryMenuSignal>().To<InitGalleryMenuCommand>();
    }

    /// <summary>The gallery scene's part.</summary>
    public static void MapBindings(Context context) => context.MediationBinder.Bind<GalleryMenuView>().To<GalleryMenuViewMediator>();
}
