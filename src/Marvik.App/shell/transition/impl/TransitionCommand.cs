using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;
using Zelvo.TransitionModule.Api;

namespace Zelvo.TransitionModule.Impl;

/// <summary>
/// Plays the visible part of a route change: hides the groups it left from the last to the first, then shows the groups it
/// entered from the first to the last, each group once every participant that answered for its ids has confirmed. One
/// transition plays at a time; the command that plays also plays every transition queued meanwhile, oldest first.
/// </summary>
public sealed class TransitionCommand(RoutingData data) : Command, ITransitionCommand
{
    enum Phase { Idle, Hiding, Showing }

    readonly RoutingData dataForThisCommand = data;
    List<List<string>> _viewTransitonHide = [];
    List<List<string>> _viewTransitonShow = [];
    int numberTransitionValidations;
    int indexViewsToHide;
    int indexViewsToShow;
    Phase phase;

    [Inject] public ITransitionConfigurationService ConfigurationService { get; set; } = null!;
    [Inject] public TransitionCompletedSignal TransitionCompleted { get; set; } = null!;
    [Inject] public TransitionErrorSignal TransitionError { get; set; } = null!;
    [Inject] public TransitionHideSignal TransitionHide { get; set; } = null!;
    [Inject] public TransitionShowSignal TransitionShow { get; set; } = null!;
    [Inject] public TransitionValidationSignal TransitionValidation { get; set; } = null!;
    [Inject] public TransitionValidationResponseSignal TransitionValidationResponse { get; set; } = null!;
    [Inject] public TransitionShowCompletedSignal TransitionShowCompleted { get; set; } = null!;
    [Inject] public TransitionHideCompletedSignal TransitionHideCompleted { get; set; } = null!;
    [Inject] public ITransitionDataQueue Queue { get; set; } = null!;

    public override void Execute()
    {
        Queue.Add(dataForThisCommand);
        PlayNext();
    }

    void PlayNext()
    {
        if (Queue.IsInUse || Queue.GetNextTransitionData() is not { } next)
            return;

        Queue.IsInUse = true;
        Listen();
        if (next.viewsToHide is null || next.viewsToShow is null)
        {
            TransitionError.Dispatch($"[{GetType().Name}] viewTransitonHide or viewTransitonShow are null!");
            End(completed: false);
            return;
        }

        // Copies, so that sorting never rearranges the data that other listeners of the route change hold.
        ConfigurationService.Sort([.. next.viewsToHide], [.. next.viewsToShow]).Then((hide, show) =>
        {
            (_viewTransitonHide, _viewTransitonShow) = (hide, show);
            Retain();
            HideFrom(_viewTransitonHide.Count - 1);
        });
    }

    void HideFrom(int index)
    {
        phase = Phase.Hiding;
        for (indexViewsToHide = index; indexViewsToHide >= 0; indexViewsToHide--)
        {
            if (PlayGroup(_viewTransitonHide[indexViewsToHide], TransitionHide))
                return;
        }

        ShowFrom(0);
    }

    void ShowFrom(int index)
    {
        phase = Phase.Showing;
        for (indexViewsToShow = index; indexViewsToShow < _viewTransitonShow.Count; indexViewsToShow++)
        {
            if (PlayGroup(_viewTransitonShow[indexViewsToShow], TransitionShow))
                return;
        }

        End(completed: true);
    }

    /// <returns>
    /// Whether the group took part: it then waits for its confirmations, or, when they all came during the orders, has
    /// already moved the transition on.
    /// </returns>
    bool PlayGroup(List<string>? group, Signal<string> order)
    {
        numberTransitionValidations = 0;
        List<string> ids = group ?? [];
        foreach (var id in ids)
            TransitionValidation.Dispatch(id);

        if (numberTransitionValidations == 0)
            return false;

        foreach (var id in ids)
            order.Dispatch(id);

        return true;
    }

    void OnValidationResponse(string id) => numberTransitionValidations++;

    void OnHideCompleted(string id) => Confirm(Phase.Hiding, () => HideFrom(indexViewsToHide - 1));

    void OnShowCompleted(string id) => Confirm(Phase.Showing, () => ShowFrom(indexViewsToShow + 1));

    void Confirm(Phase expected, Action next)
    {
        if (phase != expected || numberTransitionValidations == 0)
            return;

        if (--numberTransitionValidations == 0)
            next();
    }

    void End(bool completed)
    {
        phase = Phase.Idle;
        StopListening();
        if (completed)
            TransitionCompleted.Dispatch();

        Queue.IsInUse = false;
        if (Queue.IsEmpty())
            Release();
        else
            PlayNext();
    }

    void Listen()
    {
        TransitionShowCompleted.AddListener(OnShowCompleted);
        TransitionHideCompleted.AddListener(OnHideCompleted);
        TransitionValidationResponse.AddListener(OnValidationResponse);
    }

    void StopListening()
    {
        TransitionShowCompleted.RemoveListener(OnShowCompleted);
        TransitionHideCompleted.RemoveListener(OnHideCompleted);
        TransitionValidationResponse.RemoveListener(OnValidationResponse);
    }
}
