/*
 * Pairs each link view with the mediator that fills its callbacks.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class LinkElementBindings
{
    public static void MapCoreBindings(Context context) =>
        context.MediationBinder.Bind<LinkElementView>().To<LinkElementViewMediator>();
}
