/*
 * Supplies a state view that holds a test's settings and a mediator that acts on them. The
 * mediator takes its state and answers from the view, and writes its steps to the view's journal.
 * Late answers are left in pendingEnter or pendingExit, where the test can reach them.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State;

/// <summary>A state whose own entry and exit answer as the test says, and which writes what it is told into the journal.</summary>
sealed class TestStateView : AStateView
{
    public StateEnum state;
    public List<string> journal = [];
    public Answer enter;
    public Answer exit;
    public Promise? pendingEnter;
    public Promise? pendingExit;

    /// <summary>Which settings assets the state lets in; all when null.</summary>
    public Func<AbstractElementSettingsAsset, bool>? allows;
}

sealed class TestStateViewMediator(TestStateView view) : AStateViewMediator
{
    /// <summary>
    /// Without a filter the list passed in is returned as it is; with one, a new list is built.
    /// </summary>
    public override List<AbstractElementSettingsAsset> CheckWhichElementsAreAllowedToBeAdded(
        List<AbstractElementSettingsAsset> elementsToAdd) => view.allows is { } allows ? [.. elementsToAdd.Where(allows)] : elementsToAdd;

    public override void OnElementsAdded(List<AbstractElement> addedElements)
    {
        view.journal.Add($"{stateEnum} added {Names(addedElements)}");
        // Elements already active are passed over, so none is activated twice.
        foreach (var element in addedElements.Where(each => !each.currentlyActivated))
            element.ActivateElement();
    }

    public override void OnBeginRemovingElements(List<AbstractElement> elementsToRemove) =>
        view.journal.Add($"{stateEnum} removes {Names(elementsToRemove)}");

    protected override void OnRegister()
    {
        // Both are set before the base registration runs, so that it finds them filled.
        aView = view;
        stateEnum = view.state;
        base.OnRegister();
    }

    protected override Promise Enter(List<AbstractElement> currentElements)
    {
        // Noted before the answer is given, so a failing or late entry shows in the journal too.
        view.journal.Add($"enter {stateEnum}");
        return view.enter.Give($"entering {stateEnum}", null, out view.pendingEnter);
    }

    protected override Promise Exit(StateEnum newState)
    {
        view.journal.Add($"exit {stateEnum}");
        return view.exit.Give($"leaving {stateEnum}", null, out view.pendingExit);
    }

    static string Names(List<AbstractElement> elements) => string.Join(" ", elements.Select(each => each.settingsAsset.Name));
}
