/*
 * Registers the product menu with a context's binders: one method binds the shared model, the
 * signals and their commands, the other the view's mediator, which ProductMenuContext calls for
 * its scene.
 */
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.ProductMenu;

public static class ProductMenuBindings
{
    /// <summary>The model and signals for the whole app, the library's set-up, and the content's hand-over that starts it.</summary>
    public static void MapCoreBindings(Context context)
    {
        var injection = context.InjectionBinder;
        // Singletons across contexts, so that the mediator in a ProductMenuContext, which binds
        // none of these itself, shares the same instances.
        injection.Bind<ProductMenuModel>().ToSingleton().CrossContext();
        injection.Bind<InitializeProductMenuModelSignal>().ToSingleton().CrossContext();
        injection.Bind<OnUIProductMenuCreatedSignal>().ToSingleton().CrossContext();
        injection.Bind<OnProductSelectedSignal>().ToSingleton().CrossContext();
        context.CommandBinder.Bind<InitializeProductMenuModelSignal>().To<InitProductLibraryFromContainerCommand>();
        context.CommandBinder.Bind<InitializeAppContentSignal>().To<InitAppContentCommand>();
    }

    public static void MapBindings(Context context) => context.MediationBinder.Bind<ProductMenuView>().To<ProductMenuViewMediator>();
}
