/*
 * Runs the gallery sample's context. Its bindings give the state machine and the gallery one
 * injection binder, through which the start-up steps reach the models and signals they share.
 * Launch fills the content record first, then dispatches the gallery and element signals, and
 * leaves entering the state to a routine that it starts last.
 */
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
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
            SampleStateMachine.MapBindings(this);
            GalleryMenuBindings.MapCoreBindings(this);
        }

        protected override void Launch()
        {
            var translations = InjectionBinder.GetInstance<I18N_Model>();
            translations.ChangeLanguage("EN");
            // Galleries also writes the room pictures to disk and adds the translated title to
            // this same model, so both exist before the signals below go out.
            InjectionBinder.GetInstance<AppContentModel>().appContent = new AppContent { containerGalleryMenues = GallerySample.Galleries(translations) };
            InjectionBinder.GetInstance<InitializeGalleryMenuSignal>().Dispatch(new Promise());
            InjectionBinder.GetInstance<InitElementContextSignal>().Dispatch();
            InjectionBinder.GetInstance<Zelvo.CommonUtilityModule.IRoutineRunner>().StartRoutine(EnterState());
        }

        /// <summary>A frame later, once the state view below has met its mediator.</summary>
        IEnumerator<Wait> EnterState()
        {
            yield return Wait.Frame;
            InjectionBinder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.NotARState, new Promise());
        }
    }
}
