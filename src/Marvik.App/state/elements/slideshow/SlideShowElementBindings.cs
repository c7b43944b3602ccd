/*
 * Binds the slide-show view to the mediator that loads its pictures.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class SlideShowElementBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<SlideShowElementView>().To<SlideShowElementViewMediator>();
}
