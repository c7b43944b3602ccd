using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Deinitialises and destroys the current elements of the settings assets, then unregisters them.</summary>
public sealed class RemoveElementsCommand(
    List<AbstractElementSettingsAsset> elementsToRemove, Promise promise, OnBeginRemovingElementsSignal onBeginRemovingElementsSignal,
    IAppStateModel appStateModel, IElementsModel elementsModel) : Command
{
    readonly Dictionary<AbstractElementSettingsAsset, AbstractElement?> removedElements = [];
    int elementsNeededToRemove;

    public override void Execute()
    {
        Retain();
        var elements = ElementsToDeinit();
        elementsNeededToRemove = elements.Count;
        onBeginRemovingElementsSignal.Dispatch([.. elements]);
        appStateModel.GetCurrentState()?.OnBeginRemovingElements([.. elements]);
        if (elementsNeededToRemove == 0)
        {
            Finish();
            return;
        }

        foreach (var element in elements)
            Deinit(element);
    }

    List<AbstractElement> ElementsToDeinit()
    {
        var currentElements = elementsModel.GetCurrentElementsWithSettingsAssets();
        List<AbstractElement> elements = [];
        foreach (var settingsAsset in elementsToRemove)
        {
            if (settingsAsset is null || !currentElements.TryGetValue(settingsAsset, out var element))
                Log.Warning("Warning! you tried to remove an element which is not initialized: " + settingsAsset?.Name);
            else if (elementsModel.IsElementCurrentlyUnloading(settingsAsset))
                Log.Warning("Warning! You tried to remove an Element, which is currently deinitializing: " + settingsAsset.Name);
            else if (!elements.Contains(element))
                elements.Add(element);
        }

        return elements;
    }

    void Deinit(AbstractElement element)
    {
        var settingsAsset = element.settingsAsset;
        elementsModel.AddCurrentlyUnloadingElement(settingsAsset);
        element.DeinitElement().Then(() =>
        {
            removedElements[settingsAsset] = null;
            elementsModel.RemoveCurrentlyUnloadingElement(settingsAsset);
            if (--elementsNeededToRemove == 0)
                Finish();
        });
    }

    void Finish()
    {
        elementsModel.ChangeCurrentElements(new Dictionary<AbstractElementSettingsAsset, AbstractElement>(), removedElements);
        promise.Resolve();
        Release();
    }
}
