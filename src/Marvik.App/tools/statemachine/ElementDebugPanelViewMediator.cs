using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>Adds or removes its element, activates or deactivates it, and shows what the elements model reports.</summary>
public sealed class ElementDebugPanelViewMediator(
    ElementDebugPanelView view, AddSingleElementSignal addSingleElement, RemoveSingleElementSignal removeSingleElement,
    IElementsModel elementsModel) : Mediator
{
    static readonly ElementChangeValueObject noChange = new(
        new Dictionary<AbstractElementSettingsAsset, AbstractElement>(), new Dictionary<AbstractElementSettingsAsset, AbstractElement?>(),
        new Dictionary<AbstractElementSettingsAsset, AbstractElement>());

    bool elementInitialized;
    bool initialized;
    AbstractElement? thisElement;

    protected override void OnRegister()
    {
        if (view.settingsAsset is not null)
            Init();
        else
            view.settingsAssetHasBeenSet += Init;
    }

    protected override void OnRemove()
    {
        view.settingsAssetHasBeenSet -= Init;
        view.InitButton?.OnClick.RemoveListener(AddElementToggle);
        view.ActivateButton?.OnClick.RemoveListener(ActivateElementToggle);
    }

    public void Init()
    {
        if (initialized || view.settingsAsset is not { } asset)
            return;

        initialized = true;
        view.settingsAssetHasBeenSet -= Init;
        if (view.elementName is not null)
            view.elementName.Text = asset.Name;

        view.InitButton?.OnClick.AddListener(AddElementToggle);
        view.ActivateButton?.OnClick.AddListener(ActivateElementToggle);
        OnElementsChanged(noChange);
        view.doInUpdateFunction = SetActiveStatusOfElement;
    }

    [ListensTo(typeof(ElementsHaveChangedSignal))]
    public void OnElementsChanged(ElementChangeValueObject change)
    {
        if (view.settingsAsset is not { } asset)
            return;

        thisElement = elementsModel.GetCurrentElementsWithSettingsAssets().GetValueOrDefault(asset);
        elementInitialized = thisElement is not null;
        view.SetInitStatus(elementInitialized);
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

    public void SetActiveStatusOfElement()
    {
        var element = elementsModel.GetCurrentElements().FirstOrDefault(each => each.settingsAsset == view.settingsAsset);
        view.SetActiveStatus(element?.currentlyActivated ?? false);
    }
}
