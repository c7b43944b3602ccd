/*
 * Wires the scene-loading signals, their commands and the shared scenes model into a context's
 * binders. MapCoreBindings makes the model and the signals cross-context singletons and ties five
 * of the signals to commands, so that dispatching one runs its command. MapBindings is separate
 * and adds only the mediator for scene lights, so a context that wants both calls both.
 */
using Zelvo.Ioc;

namespace Zelvo.SceneLoadingModule;

public static class SceneLoadingModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // A single model across contexts, because commands such as UnloadSceneCommand and
        // SetSceneActiveCommand must read and change the same records.
        injectionBinder.Bind<ScenesModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadSceneSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<UnloadSceneSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadSceneErrorSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadSceneCompletedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SetSceneActiveSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SetSceneByNameActiveSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LoadSceneNameListSequentiallySignal>().ToSingleton().CrossContext();
        commandBinder.Bind<LoadSceneSignal>().To<LoadSceneCommand>();
        commandBinder.Bind<UnloadSceneSignal>().To<UnloadSceneCommand>();
        commandBinder.Bind<SetSceneActiveSignal>().To<SetSceneActiveCommand>();
        commandBinder.Bind<SetSceneByNameActiveSignal>().To<SetSceneByNameActiveCommand>();
        commandBinder.Bind<LoadSceneNameListSequentiallySignal>().To<LoadSceneNameListSequentiallyCommand>();
        // Has no command of its own: UnloadSceneCommand dispatches it to announce the outcome.
        injectionBinder.Bind<UnloadingSceneCompletedSignal>().ToSingleton().CrossContext();
    }

    /// <summary>Scene lights are recorded only where a context adds this list.</summary>
    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<SceneLightView>().To<SceneLightViewMediator>();
}
