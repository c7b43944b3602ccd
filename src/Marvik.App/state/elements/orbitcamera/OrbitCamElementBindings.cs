/*
 * Makes the rig's model and service cross-context singletons, so that the mediator which registers
 * a rig and the callers which drive it share one state. The view's mediator is bound separately,
 * in the element's context.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class OrbitCamElementBindings
{
    public static void MapCoreBindings(Context context) => MapCoreBindings(context.InjectionBinder);

    public static void MapCoreBindings(InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<OrbitCamElementsModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<OrbitCamElementService>().ToSingleton().CrossContext();
    }

    public static void MapBindingsInElementContext(Context context) =>
        context.MediationBinder.Bind<OrbitCamElementView>().To<OrbitCamElementViewMediator>();
}
