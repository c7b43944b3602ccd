/*
 * Binds the extraction signals and their commands. The model is a singleton because it carries the
 * list from the first command to the second.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Utility.Api;

namespace Zelvo.StorageModule.Utility.Impl;

public static class StorageModuleUtilityBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<StreamingAssetsExtractionListModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<ExtractStreamingAssetsSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ExtractStreamingAssetCompletetd>().ToSingleton().CrossContext();
        // The order matters: the first command stays retained until the list is loaded, and only
        // then may the second read the model.
        commandBinder.Bind<ExtractStreamingAssetsSignal>().To<DeserializeStreamingAssetsListCommand>().To<ExtractStreamingAssetsCommand>().InSequence();
    }
}
