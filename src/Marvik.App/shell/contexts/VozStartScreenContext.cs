/*
 * Wires the start screen from an ordered table of named steps, then sets its state machine going.
 * MapBindings passes this context to each entry of Steps: some entries call a module's binding
 * list, others bind a single view to its mediator, and one binds the model of the 3D elements.
 * Launch then takes two signals from the injection binder and dispatches them, so it needs the
 * bindings to be in place. Steps is static and its delegates capture no context, so one table
 * serves every instance of this class.
 */
using Zelvo.ARFramework;
using Zelvo.ARNote;
using Zelvo.Blending;
using Zelvo.ImageUtilityModule;
using Zelvo.Imprint;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LaunchConfig;
using Zelvo.LinkModule;
using Zelvo.Room3D;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;
using Zelvo.TransformAnchorProperty.Impl;
using Zelvo.Voz;
using Zelvo.Voz.DebugPanel;

namespace Marvik.Shell;

/// <summary>
/// The start screen's context: it binds the state machine with its neighbours, and its launch creates the element context
/// and enters the safe state instead of the framework's launch.
/// </summary>
public sealed class VozStartScreenContext(VozStartScreenContextView view) : Context(view)
{
    /// <summary>Each step by name, in the order the binding step runs them after the framework's own.</summary>
    public static IReadOnlyList<(string Name, Action<Context> Map)> Steps { get; } =
    [
        ($"{nameof(VozBindings)}.{nameof(VozBindings.MapCoreBindings)}", VozBindings.MapCoreBindings),
        ($"{nameof(VozBindings)}.{nameof(VozBindings.MapBindings)}", VozBindings.MapBindings),
        ($"{nameof(VozDebugPanelBindings)}.{nameof(VozDebugPanelBindings.MapBindings)}", VozDebugPanelBindings.MapBindings),
        ($"{nameof(PropertyViewBindings)}.{nameof(PropertyViewBindings.MapCoreBindings)}", PropertyViewBindings.MapCoreBindings),
        ($"{nameof(Room3DPropertyBindings)}.{nameof(Room3DPropertyBindings.MapCoreBindings)}", Room3DPropertyBindings.MapCoreBindings),
        ($"{nameof(GoToPreviousPropertyBindings)}.{nameof(GoToPreviousPropertyBindings.MapBindings)}", GoToPreviousPropertyBindings.MapBindings),
        ($"{nameof(StateArBindings)}.{nameof(StateArBindings.MapCoreBindings)}", StateArBindings.MapCoreBindings),
        ($"{nameof(StateArBindings)}.{nameof(StateArBindings.MapBindings)}",
            context => StateArBindings.MapBindings(context, usePlaneTracking: true, useImageTracking: true)),
        ($"{nameof(BlendingBindings)}.{nameof(BlendingBindings.MapCoreBindings)}", BlendingBindings.MapCoreBindings),
        ($"{nameof(ImageUtilityBindings)}.{nameof(ImageUtilityBindings.MapBindings)}", ImageUtilityBindings.MapBindings),
        // Keyed and made by the interface of the component sets, which is what the shown model's mediator asks for.
        (nameof(IModel3DElementsModel<IModel3DElementComponents>), context => context.InjectionBinder
            .Bind<IModel3DElementsModel<IModel3DElementComponents>>().To<Model3DElementsModel<IModel3DElementComponents>>()
            .ToSingleton().CrossContext()),
        (nameof(Model3DConfigView), context => context.MediationBinder.Bind<Model3DConfigView>().To<Model3DConfigViewMediator>()),
        (nameof(ARErrorDialogView), context => context.MediationBinder.Bind<ARErrorDialogView>().To<ARErrorDialogViewMediator>()),
        (nameof(ChangeLanguageToggleView),
            context => context.MediationBinder.Bind<ChangeLanguageToggleView>().To<ChangeLanguageToggleViewMediator>()),
        (nameof(MarvikImpressumView), context => context.MediationBinder.Bind<MarvikImpressumView>().To<MarvikImpressumViewMediator>()),
        (nameof(ProductRoom3DLabelView),
            context => context.MediationBinder.Bind<ProductRoom3DLabelView>().To<ProductRoom3DLabelViewMediator>()),
        (nameof(TakeScreenshotI18NView), context => context.MediationBinder.Bind<TakeScreenshotI18NView>().To<TakeScreenshotI18NViewMediator>()),
        // The contacts' text links on this screen need their handler mediated in this context.
        (nameof(LinkHandlerView), context => context.MediationBinder.Bind<LinkHandlerView>().To<LinkHandlerViewMediator>()),
        ($"{nameof(StoveConfigBindings)}.{nameof(StoveConfigBindings.MapUIBindings)}", StoveConfigBindings.MapUIBindings),
        ($"{nameof(RoutingVozModuleBindings)}.{nameof(RoutingVozModuleBindings.MapCoreBindings)}", RoutingVozModuleBindings.MapCoreBindings),
        ($"{nameof(LaunchConfigStandardBindings)}.{nameof(LaunchConfigStandardBindings.MapCoreBindings)}",
            LaunchConfigStandardBindings.MapCoreBindings),
        ($"{nameof(ARSDKManagerModuleBindings)}.{nameof(ARSDKManagerModuleBindings.MapCoreBindings)}", ARSDKManagerModuleBindings.MapCoreBindings),
        ($"{nameof(ARSDKManagerModuleBindings)}.{nameof(ARSDKManagerModuleBindings.MapBindings)}", ARSDKManagerModuleBindings.MapBindings),
        ($"{nameof(ARDebugViewBindings)}.{nameof(ARDebugViewBindings.MapBindings)}", ARDebugViewBindings.MapBindings),
        ($"{nameof(ARNoteBindings)}.{nameof(ARNoteBindings.MapCoreBindings)}", ARNoteBindings.MapCoreBindings),
        // The adapter's views live here, beside the initialisation, which must share their context.
        ($"{nameof(ARFrameworkBindings)}.{nameof(ARFrameworkBindings.MapBindings)}", ARFrameworkBindings.MapBindings),
        ($"{nameof(TransformAnchorPropertyBindings)}.{nameof(TransformAnchorPropertyBindings.MapBindingsInElementContext)}",
            TransformAnchorPropertyBindings.MapBindingsInElementContext),
    ];

    /// <summary>
    /// Runs the table from front to back, so an entry can rely on what the entries before it have
    /// bound, but not on those after it. Take this into account when adding or moving an entry.
    /// </summary>
    protected override void MapBindings()
    {
        // The framework's bindings come first, so that the steps can build on them.
        base.MapBindings();
        // The name is only a label and is dropped here; the delegate does the work. A step that
        // throws ends the loop, which leaves the later entries unbound.
        foreach (var (_, map) in Steps)
            map(this);
    }

    /// <summary>
    /// Does not call the base launch, so whatever the framework does there does not happen for this
    /// context. Both signals are resolved by type from this context's binder.
    /// </summary>
    protected override void Launch()
    {
        // Dispatched before the state change, so that handlers which run within the dispatch have
        // dealt with the element context by the time the first state is requested.
        InjectionBinder.GetInstance<InitElementContextSignal>().Dispatch();
        // The promise is made for this one dispatch and not kept: Launch neither waits for the
        // safe state to be reached nor reacts when it is. Code that must run after the state is
        // entered would have to hold the promise and chain on it.
        InjectionBinder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.SafeState, new Promise());
    }
}
