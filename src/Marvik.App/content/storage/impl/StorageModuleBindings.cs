/*
 * Wires the storage module into the injection and command binders. The services and signals are
 * bound first, as singletons across contexts; then each request signal is bound to the command
 * that serves it. The failure signals have no command here, as the commands dispatch them to
 * whoever listens.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>The storage module's services and signals, all shared by every context, and a command for each request.</summary>
public static class StorageModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// A new request needs two lines: a singleton binding for its signal and a command binding for
    /// the same signal.
    /// </summary>
    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // ResourceService and StorageService both take this runner in their constructors.
        injectionBinder.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton().CrossContext();
        // The model that ResourceService falls back to when it cannot read its index.
        injectionBinder.Bind<ResourceListModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IResourceService>().To<ResourceService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IStorageService>().To<StorageService>().ToSingleton().CrossContext();
        injectionBinder.Bind<IStreamingStorageService>().To<StreamingStorageService>().ToSingleton().CrossContext();

        injectionBinder.Bind<LoadResourceAsyncSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadResourceSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<UnLoadResourceSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadStreamingAssetSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadPersistentFileSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadPersistenFileAsyncSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<WritePersistentFileSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<WritePersistentFileAsyncSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SerializeToJsonSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DeserializeFromJsonSignal>().ToSingleton().CrossContext();
        // Its text depends on the sender: the persistent reads and the JSON read send a message,
        // the resource loads a path, and the streaming load a URL.
        injectionBinder.Bind<LoadFailedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<WriteFailedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<CopyPersistentFileSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<DeletePersistentFileSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ListPersistentFilesSignal>().ToSingleton().CrossContext();
        // Carries the source path of a copy whose source was missing.
        injectionBinder.Bind<CopyFileFailedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<CheckIfFileExistsSignal>().ToSingleton().CrossContext();
        // Dispatched only when the request asks for a dialog, and before its promise is answered
        // with false.
        injectionBinder.Bind<FileNotFoundSignal>().ToSingleton().CrossContext();

        commandBinder.Bind<LoadResourceSignal>().To<LoadResourceCommand>();
        commandBinder.Bind<LoadResourceAsyncSignal>().To<LoadResourceAsyncCommand>();
        commandBinder.Bind<UnLoadResourceSignal>().To<UnLoadResourceCommand>();
        commandBinder.Bind<LoadStreamingAssetSignal>().To<LoadStreamingAssetCommand>();
        // The two persistent reads differ on an empty file: this one reports a failure, the
        // asynchronous one delivers the empty value.
        commandBinder.Bind<LoadPersistentFileSignal>().To<LoadPersistentDataCommand>();
        commandBinder.Bind<LoadPersistenFileAsyncSignal>().To<LoadPersistentDataAsyncCommand>();
        commandBinder.Bind<WritePersistentFileSignal>().To<StorePersistentDataCommand>();
        commandBinder.Bind<WritePersistentFileAsyncSignal>().To<StorePersistentDataAsyncCommand>();
        commandBinder.Bind<SerializeToJsonSignal>().To<SerializeToJsonCommand>();
        commandBinder.Bind<DeserializeFromJsonSignal>().To<DeserializeFromJsonCommand>();
        commandBinder.Bind<CopyPersistentFileSignal>().To<CopyPersistentDataCommand>();
        commandBinder.Bind<DeletePersistentFileSignal>().To<DeletePersistentDataCommand>();
        commandBinder.Bind<ListPersistentFilesSignal>().To<ListPersistentDataCommand>();
        // The only request here whose command answers through an injected promise instead of a
        // callback or a signal alone.
        commandBinder.Bind<CheckIfFileExistsSignal>().To<CheckIfFileExistsCommand>();
    }
}
