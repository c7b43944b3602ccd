/*
 * Binds the scene registry and its service as cross-context singletons, so that contexts share one
 * registry, and pairs the scene view with its mediator in the element context.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class SceneElementBindings
{
    public static void MapCoreBindings(Context context) => MapCoreBindings(context.InjectionBinder);

    public static void MapCoreBindings(InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<SceneElementsService>().ToSingleton().CrossContext();
        injectionBinder.Bind<SceneElementsModel>().ToSingleton().CrossContext();
    }

    public static void MapBindingsInElementContext(Context context) =>
        context.MediationBinder.Bind<SceneElementView>().To<SceneElementViewMediator>();
}
