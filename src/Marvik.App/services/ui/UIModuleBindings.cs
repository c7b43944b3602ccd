using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Zelvo.UIModule;

public static class UIModuleBindings
{
    static readonly PerWorld<Context?> lastContext = new();

    /// <summary>The context of the last call.</summary>
    public static Context? uiContext => lastContext.Value;

    public static void MapCoreBindings(Context context)
    {
        lastContext.Value = context;
        context.InjectionBinder.Bind<OnButtonClickedSignal>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<MultiLanguageDialog>().ToSingleton().CrossContext();
    }

    /// <summary>The view list of a context whose screens carry text links.</summary>
    public static void MapBindings(Context context)
    {
        lastContext.Value = context;
        context.MediationBinder.Bind<LinkHandlerView>().To<LinkHandlerViewMediator>();
    }
}
