using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>Adds or removes its element, activates or deactivates it, and shows what the elements model reports.</summary>
public sealed class ElementDebugPanelViewMediator(
    ElementDebugPanelView view, AddSingleElementSignal addSingleElement, RemoveSingleElementSignal removeSingleElement,
    IElementsModel elementsModel) : AElementDebugEntryViewMediator(view, elementsModel)
{
    protected override void OnInit()
    {
        view.InitButton?.OnClick.AddListener(AddElementToggle);
        view.ActivateButton?.OnClick.AddListener(ActivateElementToggle);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        view.InitButton?.OnClick.RemoveListener(AddElementToggle);
        view.ActivateButton?.OnClick.RemoveListener(ActivateElementToggle);
    }

    public void AddElementToggle()
    {
        Log.Info(this, $"AddElementToggle: initialized = {elementInitialized}.");
        if (view.settingsAsset is not { } asset)
            return;

        if (elementInitialized)
            removeSingleElement.Dispatch(asset, new Promise());
        else
            addSingleElement.Dispatch(asset, new Promise());
    }

    public void ActivateElementToggle()
    {
        // The button is locked while the element is not current; a click can still come in the frame it went away.
        if (thisElement.OrNull() is not { } element)
            return;

        if (element.currentlyActivated)
            element.DeactivateElement();
        else
            element.ActivateElement();

        view.SetActiveStatus(element.currentlyActivated);
    }
}
