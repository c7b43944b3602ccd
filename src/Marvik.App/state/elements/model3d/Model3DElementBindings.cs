/*
 * Pairs the model view and the ground pivot view with their mediators in the context's mediation
 * binder.
 */
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class Model3DElementBindings
{
    public static void MapBindings(Context context)
    {
        context.MediationBinder.Bind<Model3DElementView>().To<Model3DElementViewMediator>();
        context.MediationBinder.Bind<GroundPivotPropertyView>().To<GroundPivotPropertyViewMediator>();
    }
}
