using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Impl;

namespace Zelvo.UpdateContentModule.Api;

public static partial class UpdateContentModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<UpdateContentSettings>().ToSingleton().CrossContext();
        injectionBinder.Bind<UpdateContentSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<InitializeAppContentSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<WriteSettingsAndUpdateContentSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<InitializeI18NFromContainerSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnContentUpdateProgressSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext();
        commandBinder.Bind<UpdateContentSignal>().To<UpdateContentCommand>();
        commandBinder.Bind<RepairIfLastDownloadNotCompletedSignal>().To<RepairIfLastDownloadNotCompletedCommand>();
        commandBinder.Bind<CleanTempFolderSignal>().To<CleanTempFolderCommand>();
        commandBinder.Bind<CheckForNewContentSignal>().To<CheckForNewContentCommand>();
        commandBinder.Bind<DownloadNewContentSignal>().To<DownloadNewContentCommand>();
        commandBinder.Bind<InitializeI18NFromContainerSignal>().To<InitializeI18NFromContainerCommand>();
    }

    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        mediationBinder.Bind<UpdateContentView>().To<UpdateContentViewMediator>();
        mediationBinder.Bind<ContainerAnimationView>().To<ContainerAnimationViewMediator>();
    }
}
