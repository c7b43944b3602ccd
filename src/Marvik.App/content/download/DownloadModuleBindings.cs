/*
 * Registers the download module with the injector and the command binder. Signals are bound as
 * singletons, so that a sender and its listeners share one instance, while two of them also start
 * commands. A context passes its three binders to the longer overload, which does the binding.
 */
using Zelvo.Ioc;

namespace Zelvo.Download;

public static class DownloadModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // Bound without ToSingleton, unlike the signals: an instance keeps the callbacks, path and
        // request of one download in its fields, so two downloads sharing it would overwrite each
        // other.
        injectionBinder.Bind<IDownloadFileService>().To<DownloadFileService>().CrossContext();
        injectionBinder.Bind<OnDownloadCanceledCompletedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DownloadErrorSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DownloadFileGroupSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DownloadFileGroupCompletedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DownloadProgressSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<FileSaveErrorSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<NotEnoughDiskSpaceAvailableErrorSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<CheckIfEnoughDiskSpaceIsAvailableSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<EnoughDiskSpaceAvailableSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<NotEnoughDiskSpaceAvailableSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DownloadCancelAllSignal>().ToSingleton().CrossContext();
        // These two signals ask for work, so each is tied to the command that does it.
        commandBinder.Bind<DownloadFileGroupSignal>().To<DownloadFileGroupCommand>();
        commandBinder.Bind<CheckIfEnoughDiskSpaceIsAvailableSignal>().To<CheckIfEnoughDiskSpaceIsAvailableCommand>();
    }
}
