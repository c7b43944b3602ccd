/*
 * Fills a context with what the state machine and its surrounding views inject. The modules' own
 * binding lists run first, then single bindings add the signals and models that are named here one
 * by one. MapBindings has the shape of an entry in SampleContextView.bindingLists, so a sample can
 * pass it there directly.
 */
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.Room3D;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The state machine as a sample's root context maps it without the main scene: with translations, the curtain, the
/// elements' properties, the routing signals the buttons dispatch and an empty content record.
/// </summary>
public static class SampleStateMachine
{
    public static void MapBindings(Context context)
    {
        CommonUtilityModuleBindings.MapCoreBindings(context);
        InternationalisationModuleBindings.MapCoreBindings(context);
        BlendingBindings.MapCoreBindings(context);
        VozBindings.MapCoreBindings(context);
        VozBindings.MapBindings(context);
        StateArBindings.MapCoreBindings(context);
        // Both tracking kinds are switched off, so the AR state is mapped without plane or image
        // tracking.
        StateArBindings.MapBindings(context, usePlaneTracking: false, useImageTracking: false);
        GoToPreviousPropertyBindings.MapBindings(context);
        PropertyViewBindings.MapCoreBindings(context);
        Room3DPropertyBindings.MapCoreBindings(context);
        var injection = context.InjectionBinder;
        // The routing module's own lists are not called here, so its signals and state model are
        // bound singly. ToSingleton gives dispatchers and listeners the same instance, without
        // which a dispatch would reach nobody.
        injection.Bind<ShowGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
        injection.Bind<HideGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
        injection.Bind<IRoutingStateModel>().To<RoutingStateModel>().ToSingleton().CrossContext();
        injection.Bind<SequenceRoutingSignal>().ToSingleton().CrossContext();
        injection.Bind<RoutingCompletedSignal>().ToSingleton().CrossContext();
        injection.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        injection.Bind<AppContentModel>().ToSingleton().CrossContext();
    }
}
