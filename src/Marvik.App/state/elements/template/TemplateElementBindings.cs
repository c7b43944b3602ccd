/*
 * Binds the template view to its mediator, which resolves the promise of TemplateElementView.Init.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public static class TemplateElementBindings
{
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<TemplateElementView>().To<TemplateElementViewMediator>();
}
