/*
 * Binds the turntable view to the mediator that handles its close button.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class TurntableElementBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<TurntableElementView>().To<TurntableElementViewMediator>();
}
