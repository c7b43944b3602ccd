/*
 * Wires the translation module into an IoC context. MapCoreBindings registers the model, the
 * service and the signals, ties the request signals to the commands that carry them out, and then
 * dispatches the start signal. The other methods each pair views with the mediators that drive
 * them. Those mediators rely on the core bindings: LanguageInitalisationViewMediator, for one,
 * takes II18N_Service and several of the signals in its constructor and dispatches three requests
 * as soon as it registers, so the core bindings have to be in place before such a view appears.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public static class InternationalisationModuleBindings
{
    /// <summary>Binds the module and loads the packaged languages before the list returns.</summary>
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <inheritdoc cref="MapCoreBindings(Context)"/>
    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // One shared instance matters here: UnitConversionService reads the current measurement
        // unit from this model, and a second copy would leave conversions on a unit nobody
        // changes.
        injectionBinder.Bind<I18N_Model>().ToSingleton().CrossContext();
        // Consumers ask for the interface, so the implementation can be exchanged on this line
        // alone.
        injectionBinder.Bind<II18N_Service>().To<I18N_Service>().ToSingleton().CrossContext();
        injectionBinder.Bind<UnitConversionService>().ToSingleton().CrossContext();
        injectionBinder.Bind<ChangeLanguageSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ChangeRegionSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ChangeMeasurementUnitSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<LanguageChangedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<RegionChangedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<MeasurementUnitChangedSignal>().ToSingleton().CrossContext();
        // Unlike the signals around it, this one is not bound across contexts: it is dispatched
        // below, in the same call, to start the module.
        injectionBinder.Bind<I18N_LanguageStartSignal>().ToSingleton();
        injectionBinder.Bind<UIChangeLanguageRegisteredSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<UIChangeRegionRegisteredSignal>().ToSingleton().CrossContext();

        // Once ties the initialisation to the first dispatch, whereas the three request signals
        // below run their command for each request.
        commandBinder.Bind<I18N_LanguageStartSignal>().To<I18N_InitializeCommand>().Once();
        commandBinder.Bind<ChangeLanguageSignal>().To<I18N_ChangeLanguageCommand>();
        commandBinder.Bind<ChangeRegionSignal>().To<I18N_ChangeRegionCommand>();
        commandBinder.Bind<ChangeMeasurementUnitSignal>().To<I18N_ChangeMeasurementUnitCommand>();

        // This has to stay last. The dispatch sets off I18N_InitializeCommand, which needs its own
        // command binding and may ask for what is bound above.
        injectionBinder.GetInstance<I18N_LanguageStartSignal>().Dispatch();
    }

    /// <summary>The start-up choice of language, region and unit, for the main context.</summary>
    public static void MapInitialisationBindings(Context context) =>
        context.MediationBinder.Bind<LanguageInitalisationView>().To<LanguageInitalisationViewMediator>();

    /// <summary>
    /// Choosers come as buttons, toggles or a dropdown; each view type needs its own mediator
    /// binding, so a new kind of chooser has to be added here too.
    /// </summary>
    public static void MapChangeLanguageBindings(Context context)
    {
        context.MediationBinder.Bind<ChangeLanguageButtonsView>().To<ChangeLanguageButtonsViewMediator>();
        context.MediationBinder.Bind<ChangeLanguageToggleView>().To<ChangeLanguageToggleViewMediator>();
        context.MediationBinder.Bind<ChangeLanguageDropDownView>().To<ChangeLanguageDropDownViewMediator>();
    }

    public static void MapChangeRegionBindings(Context context) =>
        context.MediationBinder.Bind<ChangeRegionDropDownView>().To<ChangeRegionDropDownViewMediator>();

    public static void MapI18N_ImageViewBindings(Context context) =>
        context.MediationBinder.Bind<I18N_ImageView>().To<I18N_ImageViewMediator>();

    public static void MapI18N_ToogleSceneObjectDependingOnLanguageBindings(Context context) =>
        context.MediationBinder.Bind<ToggleVisibilityOfSceneObjectDependingOnLanguageView>()
            .To<ToggleVisibilityOfSceneObjectDependingOnLanguageViewMediator>();

    public static void MapI18N_MaterialTextureViewBindings(Context context) =>
        context.MediationBinder.Bind<I18N_MaterialTextureView>().To<I18N_MaterialTextureViewMediator>();
}
