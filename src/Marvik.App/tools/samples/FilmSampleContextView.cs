using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>The film sample's root context: the state machine, the film button's list and the shipped content record.</summary>
public sealed class FilmSampleContextView : ContextView
{
    /// <summary>Put on the room's screen once the state is entered.</summary>
    public FilmElementSO? roomFilm;

    protected override Context CreateContext() => new FilmSampleContext(this);

    sealed class FilmSampleContext(FilmSampleContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            SampleStateMachine.MapBindings(this);
            UpdateContentModuleBindings.MapVozTriggerDownloadableFileViewBindings(this);
        }

        protected override void Launch()
        {
            InjectionBinder.GetInstance<I18N_Model>().ChangeLanguage("EN");
            InjectionBinder.GetInstance<AppContentModel>().appContent = ShippedRecord();
            InjectionBinder.GetInstance<InitElementContextSignal>().Dispatch();
            InjectionBinder.GetInstance<Zelvo.CommonUtilityModule.IRoutineRunner>().StartRoutine(EnterState());
        }

        static AppContent? ShippedRecord()
        {
            var path = Path.Combine(Application.Folders.StreamingAssets, "Content", "AppContent_android.json");
            return File.Exists(path) ? AppContent.FromJson(File.ReadAllText(path)) : null;
        }

        /// <summary>A frame later, once the state view below has met its mediator; then the room's film.</summary>
        IEnumerator<Wait> EnterState()
        {
            yield return Wait.Frame;
            var entered = new Promise();
            InjectionBinder.GetInstance<ChangeStateSignal>().Dispatch(StateEnum.NotARState, entered);
            yield return Wait.Until(() => entered.State != PromiseState.Pending);
            if (view.roomFilm is { } film)
                InjectionBinder.GetInstance<TriggerVozStatesElementsSignal>().Dispatch(TriggerSettings.CreateAddSingleElementTriggerSettings(film, false, false), new Promise(), false);
        }
    }
}
