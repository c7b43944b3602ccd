/*
 * Binds the trigger view to the mediator that dispatches its trigger signal.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class TriggerElementBindings
{
    public static void MapCoreBindings(Context context) =>
        context.MediationBinder.Bind<TriggerElementView>().To<TriggerElementViewMediator>();
}
