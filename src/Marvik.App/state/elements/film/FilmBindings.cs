/*
 * Registers the film signals with the injection binder, each as a singleton shared across
 * contexts, so that a sender in one context and a listener in another get the same instance.
 */
using Zelvo.Ioc;

namespace Zelvo.FilmAugment;

/// <summary>The film player's announcements, one of each for the whole app.</summary>
public static class FilmBindings
{
    public static void MapCoreBindings(Context context)
    {
        Shared<ShowFilmstreamLoadingAnimationSignal>(context);
        Shared<StopFilmstreamLoadingAnimationSignal>(context);
        Shared<StreamingNotWorkingSignal>(context);
        Shared<OnHideVideoControOnUserInactivityTimeWindowReachedSignal>(context);
        Shared<OnShowVideoControlsOnScreenClickedAfterUserInactivitySignal>(context);
    }

    static void Shared<T>(Context context) => context.InjectionBinder.Bind<T>().ToSingleton().CrossContext();
}
