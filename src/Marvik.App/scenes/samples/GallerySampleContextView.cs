/*
 * Starts the gallery menu by itself, without the rest of the app around it. The view creates one
 * context, whose MapBindings registers module bindings and a few single signals and models, and
 * whose Launch then fills the content model and dispatches the start signals. The state change
 * comes last, from a routine that waits one frame.
 */
using Zelvo.Blending;
using Zelvo.CommonUtilityModule;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>The sample's root context: the state machine with the neighbours it needs, translations and the galleries.</summary>
public sealed class GallerySampleContextView : ContextView
{
    protected override Context CreateContext() => new GallerySampleContext(this);

    sealed class GallerySampleContext(GallerySampleContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            CommonUtilityModuleBindings.MapCoreBindings(this);
            InternationalisationModuleBindings.MapCoreBindings(this);
            BlendingBindings.MapCoreBindings(this);
            VozBindings.MapCoreBindings(this);
            VozBindings.MapBindings(this);
            StateArBindings.MapCoreBindings(this);
            StateArBindings.MapBindings(this, usePlaneTracking: false, useImageTracking: false);
            GoToPreviousPropertyBindings.MapBindings(this);
            PropertyViewBindings.MapCoreBindings(this);
            // From here to the content model, single types are bound by hand beside the modules'
            // own lists. Each is one instance shared across contexts, so a sender and a listener
            // that ask for the same signal type meet on the same object.
            InjectionBinder.Bind<ShowGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
            InjectionBinder.Bind<HideGoToSituationBeforeLastTriggerSignal>().ToSingleton().CrossContext();
            InjectionBinder.Bind<IRoutingStateModel>().To<RoutingStateModel>().ToSingleton().CrossContext();
            InjectionBinder.Bind<SequenceRoutingSignal>().ToSingleton().CrossContext();
            InjectionBinder.Bind<RoutingCompletedSignal>().ToSingleton().CrossContext();
            InjectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
            InjectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext();
            GalleryMenuBindings.MapCoreBindings(this);
        }

        protected override void Launch()
        {
            var translations = InjectionBinder.GetInstance<I18N_Model>();
            // The language is set before the galleries are built, since they are built from this
            // same translations model.
            translations.ChangeLanguage("EN");
            // Must precede the signals below: whatever they set off then finds the galleries
            // already in the shared model.
            InjectionBinder.GetInstance<AppContentModel>().appContent = new AppContent { containerGalleryMenues = GallerySample.Galleries(translations) };
            InjectionBinder.GetInstance<InitializeGalleryMenuSignal>().Dispatch(new Promise());
            InjectionBinder.GetInstance<InitElementContextSignal>().Dispatch();
            InjectionBinder.GetInstance<Zelvo.CommonUtilityModule.IRoutineRunner>().StartRoutine(EnterState());
        }

        /// <summary>A frame later, once the state view below has met its mediator.</summary>
        IEnumerator<Wait> EnterState()
        {
            // Dispatching straight from Launch would send the state change before the view's
            // mediator is there to hear it.
            yield return Wait.Frame;
            InjectionBinder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.NotARState, new Promise());
        }
    }
}
