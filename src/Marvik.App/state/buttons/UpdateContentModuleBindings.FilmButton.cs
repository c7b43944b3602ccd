using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.UpdateContentModule.Api;

// Beside the film button it binds: the content update's own lists come before the state machine's buttons.
public static partial class UpdateContentModuleBindings
{
    /// <summary>The film button that plays a file of the content; a scene that has such buttons runs it.</summary>
    public static void MapVozTriggerDownloadableFileViewBindings(Context context) =>
        MapVozTriggerDownloadableFileViewBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapVozTriggerDownloadableFileViewBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<VozTriggerFilmWithDownloadableFileView>().To<VozTriggerFilmWithDownloadableFileViewMediator>();
}
