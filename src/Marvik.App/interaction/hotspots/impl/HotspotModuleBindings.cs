/*
 * Declares how the injection container supplies the hotspot module and which mediator serves its
 * view. MapCoreBindings registers the signals, the model and the service; MapBindings ties
 * UIHotspotButtonsControllerView to its mediator. That mediator's constructor asks for four of the
 * signals and the model, so the view depends on both lists. The Context overloads only unpack the
 * binders.
 */
using Zelvo.HotspotModule.Api;
using Zelvo.Ioc;

namespace Zelvo.HotspotModule.Impl;

/// <summary>The hotspot module's binding lists.</summary>
public static class HotspotModuleBindings
{
    public static void MapCoreBindings(Context context) => MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<InitHotspotsSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnHotspotsInitedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<SetHotspotsBillboardCameraSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<HideHotspotsSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnHotspotsHiddenSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ShowHotspotsSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnHotspotsShownSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnHotspotButtonClickedSignal>().ToSingleton().CrossContext();
        // Sharing one instance matters here: the mediator fills this model and HotspotService
        // reads it, so separate instances would leave the service finding nothing.
        injectionBinder.Bind<HotspotsModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<HotspotService>().ToSingleton().CrossContext();
    }

    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<UIHotspotButtonsControllerView>().To<UIHotspotButtonsControllerViewMediator>();
}
