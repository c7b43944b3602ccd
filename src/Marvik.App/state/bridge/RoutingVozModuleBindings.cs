/*
 * Makes the combined routing and state signal a cross-context singleton and has a dispatch of it
 * run ChangeRoutingAndVozStateCommand.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class RoutingVozModuleBindings
{
    public static void MapCoreBindings(Context context)
    {
        context.InjectionBinder.Bind<ChangeRoutingAndVozStateSignal>().ToSingleton().CrossContext();
        context.CommandBinder.Bind<ChangeRoutingAndVozStateSignal>().To<ChangeRoutingAndVozStateCommand>();
    }
}
