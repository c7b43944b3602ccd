using Zelvo.FilmAugment;
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class FilmElementBindings
{
    /// <summary>In the element context: the film's display and player views, then the player's announcements.</summary>
    public static void MapCoreBindings(Context context)
    {
        context.MediationBinder.Bind<FilmCanvasDisplayView>().To<FilmCanvasDisplayViewMediator>();
        context.MediationBinder.Bind<VideoPlayerView>().To<VideoPlayerViewMediator>();
        FilmBindings.MapCoreBindings(context);
    }
}
