using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The film button that plays a file of the content; a scene that has such buttons runs it.</summary>
public static class FilmButtonBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<VozTriggerFilmWithDownloadableFileView>().To<VozTriggerFilmWithDownloadableFileViewMediator>();
}
