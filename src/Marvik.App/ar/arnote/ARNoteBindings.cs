/*
 * Registers what the hint note needs in two steps: MapCoreBindings binds the signals, and
 * MapBindings pairs ARNoteView with ARNoteViewMediator, which listens to the show and hide
 * signals.
 */
using Zelvo.Ioc;

namespace Zelvo.ARNote;

/// <summary>The hint note's signals, and its view with the mediator.</summary>
public static class ARNoteBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // Sender and listener must hold the same signal object to reach each other, so each signal
        // is one instance shared across contexts.
        injectionBinder.Bind<ShowARNoteSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<HideARNoteSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ShowTapToPlaceNoteSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<HideTapToPlaceNoteSignal>().ToSingleton().CrossContext();
    }

    public static void MapBindings(Context context) =>
        MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<ARNoteView>().To<ARNoteViewMediator>();
}
