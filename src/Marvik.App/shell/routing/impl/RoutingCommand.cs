/*
 * Runs a route change as a chain of promises: Execute takes the in-progress flag, the service
 * computes the views to hide and show, then Validate, Prepare, CheckExistenceNextFrame and Finish
 * follow, with Abort as the exit for a failed step. Validate stores both view lists in fields that
 * the later steps read, so the steps depend on this order. Existence and vetoes are gathered by
 * listening only while a request signal is dispatched, whereas a scene load answers through a
 * promise. The flag lives in the shared state model and is cleared on both exits.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// One route change: asks the views being left whether they may go, brings in the scenes and templates of the views to
/// show one at a time, checks a frame later that every view to show exists, then tells the participants and reports.
/// A request while another change runs is refused, not queued. Failures end in <see cref="RoutingErrorSignal"/> only.
/// </summary>
public sealed class RoutingCommand(
    string? destinationStateId,
    IRoutingStateModel stateModel,
    IRoutineRunner runner,
    RoutingStateMembersSignal stateMembers) : Command, IRoutingCommand
{
    const string Name = nameof(RoutingCommand);

    /// <summary>
    /// Filled by Prepare, so that the id lists below can be turned back into views. When two state
    /// levels configure the same id, the later entry replaces the earlier.
    /// </summary>
    readonly Dictionary<string, RoutingViewCfg> _dictOfRoutingViews = [];
    List<List<RoutingViewCfg>> _viewsToHide = [];
    List<List<RoutingViewCfg>> _viewsToShow = [];
    List<string> _allScenesToLoad = [];
    List<string> _allScenesToLoadAdditive = [];
    List<string> _allTemplatesToInstantiate = [];
    Promise _transitionPreparationPromise = new();
    bool _loadScenesAdditive;
    /// <summary>
    /// Position in the list of the current pass; it restarts at 0 when _loadScenesAdditive switches
    /// to the additive list.
    /// </summary>
    int _currentIndex;

    [Inject] public IRoutingService Service { get; set; } = null!;
    [Inject] public RoutingCompletedSignal RoutingCompletedSignal { get; set; } = null!;
    [Inject] public RoutingErrorSignal RoutingErrorSignal { get; set; } = null!;
    [Inject] public LoadSceneSignal LoadSceneSignal { get; set; } = null!;
    [Inject] public InstantiateViewSignal InstantiateViewSignal { get; set; } = null!;
    [Inject] public InstantiateViewCompletedSignal InstantiateViewCompletedSignal { get; set; } = null!;
    [Inject] public InstantiateViewErrorSignal InstantiateViewErrorSignal { get; set; } = null!;
    [Inject] public ViewExistRequestSignal ViewExistRequestSignal { get; set; } = null!;
    [Inject] public ViewExistResponseSignal ViewExistResponseSignal { get; set; } = null!;
    [Inject] public RoutingValidationRequestSignal RoutingValidationRequestSignal { get; set; } = null!;
    [Inject] public RoutingValidationResponseSignal RoutingValidationResponseSignal { get; set; } = null!;

    public override void Execute()
    {
        if (stateModel.RoutingInProgress)
        {
            // The flag stays set because it belongs to the running change;
            // RoutingWithCompletedPromiseCommand reads it to tell a refusal from an abort.
            RoutingErrorSignal.Dispatch(destinationStateId, Service.GetCurrentState(), Message(new RoutingInProgressException()));
            return;
        }

        // Flag and Retain must precede GetRouting, whose promise is settled on return: for an
        // unknown destination Abort can run within this statement, and setting the flag afterwards
        // would block later routes.
        stateModel.RoutingInProgress = true;
        Retain();
        Service.GetRouting(destinationStateId)
            .Then(Validate)
            .Then(Prepare)
            .Then(CheckExistenceNextFrame)
            .Then(Finish)
            .Fail(Abort);
    }

    IPromise Validate(List<List<RoutingViewCfg>> viewsToHide, List<List<RoutingViewCfg>> viewsToShow)
    {
        (_viewsToHide, _viewsToShow) = (viewsToHide, viewsToShow);
        // Only views that exist now are asked. One that gives no answer counts as agreeing,
        // because only an explicit false is collected.
        var leaving = Existing(Ids(_viewsToHide));
        List<string> refusing = [];
        Action<string, bool> answer = (id, valid) =>
        {
            if (!valid)
                refusing.Add(id);
        };

        RoutingValidationResponseSignal.AddListener(answer);
        RoutingValidationRequestSignal.Dispatch(leaving);
        RoutingValidationResponseSignal.RemoveListener(answer);

        var validated = new Promise();
        if (refusing.Count == 0)
            validated.Resolve();
        else
            validated.ReportFail(new RoutingInvalidatedException(refusing));

        return validated;
    }

    IPromise Prepare()
    {
        // Created before LoadNextScene, which can settle it before returning: with nothing to
        // load, control runs straight through to InstantiateTemplates and resolves it.
        _transitionPreparationPromise = new Promise();
        var toShow = _viewsToShow.SelectMany(group => group).Distinct().ToList();
        foreach (var view in toShow)
            _dictOfRoutingViews[view.Id] = view;

        // All three lists are fixed before the first load starts. Views of type Default enter none
        // of them, so they are not loaded here, yet the later existence check still requires them.
        _allScenesToLoad = Missing(toShow, LoadingTypes.Scene, LoadingTypes.SceneAsync);
        _allScenesToLoadAdditive = Missing(toShow, LoadingTypes.SceneAdditive, LoadingTypes.SceneAdditiveAsync);
        _allTemplatesToInstantiate = Missing(toShow, LoadingTypes.Template);
        (_currentIndex, _loadScenesAdditive) = (0, false);
        LoadNextScene();
        return _transitionPreparationPromise;
    }

    void LoadNextScene()
    {
        // Each call starts at most one load. With scenes [a] and additive scenes [b], a loads at
        // index 0, index 1 ends the first pass, b loads at index 0 of the second, and index 1 then
        // leads on to the templates.
        var scenes = _loadScenesAdditive ? _allScenesToLoadAdditive : _allScenesToLoad;
        if (_currentIndex >= scenes.Count)
        {
            if (_loadScenesAdditive)
            {
                InstantiateTemplates();
                return;
            }

            (_currentIndex, _loadScenesAdditive) = (0, true);
            LoadNextScene();
            return;
        }

        var view = _dictOfRoutingViews[scenes[_currentIndex]];
        var async = view.LoadingType is LoadingTypes.SceneAsync or LoadingTypes.SceneAdditiveAsync;
        // Args has a first element here, because RoutingService.CheckScenes rejects a route in
        // which a view of a type other than Default names nothing to load.
        var request = new SceneLoadingValueObject(view.Args![0], _loadScenesAdditive, async) { promise = new() };
        request.promise
            .Then(_ =>
            {
                _currentIndex++;
                // The next load starts only once this one has resolved. After a failure nothing
                // calls on, so the remaining scenes and the templates are skipped.
                LoadNextScene();
            })
            .Fail(error => _transitionPreparationPromise.ReportFail(new RoutingViewInstatiationException(view, error.GetType().Name)));
        // Dispatched after the handlers are attached, so both outcomes are already wired up when
        // the load begins.
        LoadSceneSignal.Dispatch(request);
    }

    /// <summary>Each answers during its own dispatch; the first failure stops the rest.</summary>
    void InstantiateTemplates()
    {
        foreach (var id in _allTemplatesToInstantiate)
        {
            var view = _dictOfRoutingViews[id];
            var (completed, errorMessage) = (false, "");
            Action onCompleted = () => completed = true;
            Action<string> onError = message => errorMessage = message;
            InstantiateViewCompletedSignal.AddListener(onCompleted);
            InstantiateViewErrorSignal.AddListener(onError);
            InstantiateViewSignal.Dispatch(view.Args![0]);
            InstantiateViewCompletedSignal.RemoveListener(onCompleted);
            InstantiateViewErrorSignal.RemoveListener(onError);
            // Covers an error answer as well as no answer at all; in the second case the message
            // stays empty.
            if (!completed)
            {
                _transitionPreparationPromise.ReportFail(new RoutingViewInstatiationException(view, errorMessage));
                return;
            }
        }

        _transitionPreparationPromise.Resolve();
    }

    /// <summary>The views of new scenes register while those wake, so existence is checked a frame after the last load.</summary>
    IPromise CheckExistenceNextFrame()
    {
        var checkedPromise = new Promise();
        var routine = runner.StartRoutine(NextFrame());
        // A routine already done while the promise is pending ended before its check could run.
        // Failing here keeps the change from waiting forever with the flag set.
        if (routine.IsDone && checkedPromise.State == PromiseState.Pending)
            checkedPromise.ReportFail(new InvalidOperationException("the routing module's routine runner is inactive"));

        return checkedPromise;

        IEnumerator<Wait> NextFrame()
        {
            var frame = Time.FrameCount;
            // A start in frame 120 passes from frame 121 on.
            yield return Wait.Until(() => Time.FrameCount > frame);
            // Checks the full list to show, including views that needed no loading. A copied
            // template whose view does not answer under the configured id is reported missing too.
            var toShow = Ids(_viewsToShow).ToList();
            var existing = Existing(toShow);
            var missing = toShow.Where(id => !existing.Contains(id)).ToList();
            if (missing.Count == 0)
                checkedPromise.Resolve();
            else
                checkedPromise.ReportFail(new RoutingViewMissingException(missing));
        }
    }

    void Finish()
    {
        var shown = IdGroups(_viewsToShow);
        var hidden = IdGroups(_viewsToHide);
        // Participants are told while the flag is set and the old state is still current, so a
        // route they request from inside this dispatch is refused.
        stateMembers.Dispatch(hidden.SelectMany(group => group).ToHashSet(), shown.SelectMany(group => group).ToHashSet());
        stateModel.RoutingInProgress = false;
        // Read before SetCurrentState, after which the service would return the destination. It is
        // null on the first route.
        var preceding = Service.GetCurrentState();
        Service.SetCurrentState(destinationStateId!);
        Release();
        // Sent last, with the flag cleared and the new state current, so a listener can start the
        // next route from here.
        RoutingCompletedSignal.Dispatch(new RoutingData(shown, hidden, destinationStateId!, preceding));
    }

    void Abort(Exception error)
    {
        // Cleared before the error goes out, because RoutingWithCompletedPromiseCommand ignores
        // errors that arrive while the flag is set. The model's current state is left as it was.
        stateModel.RoutingInProgress = false;
        RoutingErrorSignal.Dispatch(destinationStateId, Service.GetCurrentState(), Message(error));
        Fail();
    }

    /// <summary>
    /// The ArgumentException arm covers what RoutingService rejects, such as a null or unknown
    /// destination; an inactive runner ends in the last arm.
    /// </summary>
    static string Message(Exception error) => error switch
    {
        RoutingInProgressException => $"[{Name}] Routing still in Progress.",
        ArgumentException => $"[{Name}] No Route Available: \n{error.Message}",
        RoutingInvalidatedException invalid =>
            $"[{Name}] Transition invalidated by Views: \n{string.Join(", ", invalid.InvalidatingViewIds)}",
        RoutingViewInstatiationException failed =>
            $"[{Name}] {Phrase(failed.FailedViewCfg.LoadingType)} View {failed.FailedViewCfg.Id} failed: \n{failed.Message}",
        RoutingViewMissingException missing =>
            $"[{Name}] Following Views of the destinationState are missing: \n{string.Join(", ", missing.MissingRoutingViews)}",
        _ => $"[{Name}] {error.GetType().Name}: {error.Message}",
    };

    /// <summary>The asynchronous kinds have no phrase, which leaves two blanks before "View".</summary>
    static string Phrase(LoadingTypes type) => type switch
    {
        LoadingTypes.Scene => "loading of scene for",
        LoadingTypes.SceneAdditive => "additive loading of scene for",
        LoadingTypes.Template => "template instantiation of",
        _ => "",
    };

    /// <summary>The ids of those views that exist now, as their participants answer.</summary>
    HashSet<string> Existing(IEnumerable<string> ids)
    {
        HashSet<string> found = [];
        Action<string> answer = id => found.Add(id);
        ViewExistResponseSignal.AddListener(answer);
        // Goes out even for an empty set. A successful change sends five of these requests: one in
        // Validate, three in Prepare and one after the frame.
        ViewExistRequestSignal.Dispatch([.. ids]);
        ViewExistResponseSignal.RemoveListener(answer);
        return found;
    }

    /// <summary>The ids of the views of these kinds that do not exist yet, each once, in order.</summary>
    List<string> Missing(List<RoutingViewCfg> views, params LoadingTypes[] types)
    {
        var ids = views.Where(view => types.Contains(view.LoadingType)).Select(view => view.Id).Distinct().ToList();
        var existing = Existing(ids);
        return [.. ids.Where(id => !existing.Contains(id))];
    }

    static IEnumerable<string> Ids(List<List<RoutingViewCfg>> groups) =>
        groups.SelectMany(group => group).Select(view => view.Id).Distinct();

    /// <summary>
    /// Keeps one group per state level, even an empty one, so positions still match the levels.
    /// </summary>
    static List<List<string>> IdGroups(List<List<RoutingViewCfg>> groups) =>
        [.. groups.Select(group => group.Select(view => view.Id).ToList())];

    /// <summary>A route change was asked for while another ran; the running one goes on undisturbed.</summary>
    public sealed class RoutingInProgressException : Exception;

    public sealed class RoutingInvalidatedException(List<string> invalidatingViewIds) : Exception
    {
        public List<string> InvalidatingViewIds { get; } = invalidatingViewIds;
    }

    /// <summary>
    /// The message is the type name of the load error for a scene, or the text of the error signal
    /// for a template.
    /// </summary>
    public sealed class RoutingViewInstatiationException(RoutingViewCfg failedViewCfg, string message) : Exception(message)
    {
        public RoutingViewCfg FailedViewCfg { get; } = failedViewCfg;
    }

    public sealed class RoutingViewMissingException(List<string> missingRoutingViews) : Exception
    {
        public List<string> MissingRoutingViews { get; } = missingRoutingViews;
    }
}
