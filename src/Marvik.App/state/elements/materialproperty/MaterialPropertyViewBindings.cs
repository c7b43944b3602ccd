using Zelvo.Ioc;
using Zelvo.MaterialPropertyView;

namespace Zelvo.Voz;

/// <summary>
/// The material property's lists: the shared variants and swap request with the bar in the start screen, the models' views
/// in the element context.
/// </summary>
public static class MaterialPropertyViewBindings
{
    public static void MapCoreBindings(Context context)
    {
        context.InjectionBinder.Bind<SwapMaterialSignal>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<MaterialPropertyModel>().ToSingleton().CrossContext();
        context.MediationBinder.Bind<MaterialSwapperUIView>().To<MaterialSwapperUIViewMediator>();
    }

    public static void MapBindingsInElementContext(Context context) =>
        context.MediationBinder.Bind<MaterialPropertyView>().To<MaterialPropertyViewMediator>();
}
