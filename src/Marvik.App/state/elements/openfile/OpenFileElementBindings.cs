/*
 * Pairs the open-file view with the mediator that does the opening.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class OpenFileElementBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<OpenFileElementView>().To<OpenFileElementViewMediator>();
}
