/*
 * Pairs AnimatedModel3DElementView with its mediator through the context's mediation binder.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class Animated3DModelElementBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<AnimatedModel3DElementView>().To<AnimatedModel3DElementViewMediator>();
}
