using Zelvo.Ioc;

namespace Zelvo.NativePluginsModule;

public static class ZelvoNativePluginsBinding
{
    public static void MapCoreBindings(Context context)
    {
        // A new bridge for each injection: it holds nothing but its routine runner.
        context.InjectionBinder.Bind<IZelvoNativePlugins>().To<ZelvoNativePlugins>().CrossContext();
        context.InjectionBinder.Bind<CheckPermissionsSignal>().ToSingleton().CrossContext();
        context.CommandBinder.Bind<CheckPermissionsSignal>().To<CheckPermissionsCommand>();
        context.InjectionBinder.Bind<OnUserAllowedAllPermissionsSignal>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<OnUserDeniedSomePermissionsSignal>().ToSingleton().CrossContext();
    }
}
