using Zelvo.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The default back button's lists: one button state for the whole app, shown while something asks for it.</summary>
public static class GoToPreviousPropertyBindings
{
    public static void MapCoreBindings(Context context)
    {
        var injection = context.InjectionBinder;
        Shared<ShowGoToPreviousButtonSignal>(injection);
        Shared<HideGoToPreviousButtonSignal>(injection);
        Shared<ShowGoToSituationBeforeLastTriggerSignal>(injection);
        Shared<HideGoToSituationBeforeLastTriggerSignal>(injection);
        Shared<GoToPreviousPropertyModel>(injection);
        Shared<DefaultGoToPreviousButtonModel>(injection);
        context.CommandBinder.Bind<ShowGoToPreviousButtonSignal>().To<ShowGoToPreviousButtonCommand>();
        context.CommandBinder.Bind<HideGoToPreviousButtonSignal>().To<HideGoToPreviousButtonCommand>();
    }

    public static void MapBindingsInElementContext(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticBindings("ElementContext", nameof(GoToPreviousPropertyBindings));
        context.MediationBinder.Bind<GoToPreviousPropertyView>().To<GoToPreviousPropertyViewMediator>();
    }

    /// <summary>Run by the start screen and by the element context, so the button's view meets its mediator in either.</summary>
    public static void MapBindings(Context context) =>
        context.MediationBinder.Bind<GoToSituationBeforeLastTriggerView>().To<GoToSituationBeforeLastTriggerViewMediator>();

    static void Shared<T>(InjectionBinder injection) => injection.Bind<T>().ToSingleton().CrossContext();
}
