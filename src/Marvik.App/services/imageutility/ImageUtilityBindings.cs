/*
 * Wires up the screenshot and stored-picture features. MapCoreBindings registers the service and
 * the signals as singletons across contexts, then ties each request signal to the command that
 * serves it; the other signals are sent by those commands to whoever listens. MapBindings pairs
 * the screenshot button's view with its mediator.
 */
using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

public static class ImageUtilityBindings
{
    public static void MapCoreBindings(Context context)
    {
        var injection = context.InjectionBinder;
        injection.Bind<IPersistentImageService>().To<AndroidPersistentImageService>().ToSingleton().CrossContext();
        injection.Bind<TakeScreenshotSignal>().ToSingleton().CrossContext();
        injection.Bind<PrepareForScreenshotSignal>().ToSingleton().CrossContext();
        injection.Bind<ScreenshotWasTakenSignal>().ToSingleton().CrossContext();
        injection.Bind<ScreenshotFailedSignal>().ToSingleton().CrossContext();
        injection.Bind<GetImageSizeSignal>().ToSingleton().CrossContext();
        injection.Bind<ResizeImageSignal>().ToSingleton().CrossContext();
        injection.Bind<GetImageTextureSignal>().ToSingleton().CrossContext();
        injection.Bind<GetImageTextureFailedSignal>().ToSingleton().CrossContext();
        injection.Bind<CopyImageToGallerySignal>().ToSingleton().CrossContext();
        injection.Bind<CopyImageToGalleryFailedSignal>().ToSingleton().CrossContext();

        var commands = context.CommandBinder;
        // The type arguments of each signal bound here match the last constructor parameters of
        // its command, so change both together: string, float, Action<int, int>? on
        // ResizeImageSignal are path, scale and callback.
        commands.Bind<TakeScreenshotSignal>().To<TakePersistentScreenshotCommand>();
        commands.Bind<GetImageSizeSignal>().To<GetPersistentImageSizeCommand>();
        commands.Bind<ResizeImageSignal>().To<ResizePersitentImageCommand>();
        commands.Bind<GetImageTextureSignal>().To<GetPersistentImageTextureCommand>();
        commands.Bind<CopyImageToGallerySignal>().To<MovePersistentImageToDeviceGaleryCommand>();
    }

    public static void MapBindings(Context context) => context.MediationBinder.Bind<TakeScreenshotView>().To<TakeScreenshotViewMediator>();
}
