using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// A state without AR that keeps every current element active while it is current: on entry and after every addition. On
/// exit it deactivates those still current. Activating an element that still initialises only sets its wish, so nothing
/// here waits.
/// </summary>
public abstract class ActivatingStateViewMediator(AStateView view, StateEnum state) : AStateViewMediator
{
    /// <summary>The snapshot of the current elements last worked on.</summary>
    protected List<AbstractElement> currentElements = [];

    /// <returns>The elements that the entry activates; <see cref="currentElements"/> holds those handed to it.</returns>
    protected abstract List<AbstractElement> ElementsToActivateOnEntry();

    public override void OnElementsAdded(List<AbstractElement> addedElements)
    {
        currentElements = elementsModel.GetCurrentElements();
        foreach (var element in currentElements.Where(each => each.IsAlive() && !each.currentlyActivated))
            element.ActivateElement();
    }

    protected override void OnRegister()
    {
        aView = view;
        stateEnum = state;
        base.OnRegister();
    }

    protected override Promise Enter(List<AbstractElement> currentElements)
    {
        this.currentElements = currentElements;
        foreach (var element in ElementsToActivateOnEntry().Where(each => each.IsAlive() && !each.currentlyActivated))
            element.ActivateElement();

        return Promises.Resolved();
    }

    protected override Promise Exit(StateEnum newState)
    {
        currentElements = elementsModel.GetCurrentElements();
        foreach (var element in currentElements.Where(each => each.IsAlive() && each.currentlyActivated))
            element.DeactivateElement();

        return Promises.Resolved();
    }
}
