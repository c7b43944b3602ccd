namespace Zelvo.Voz;

public sealed class ElementsModel(ElementsHaveChangedSignal elementsHaveChangedSignal) : IElementsModel
{
    static readonly IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement?> Nothing =
        new Dictionary<AbstractElementSettingsAsset, AbstractElement?>();

    readonly OrderedDictionary<AbstractElementSettingsAsset, AbstractElement> currentElementDictionary = [];
    readonly List<AbstractElementSettingsAsset> availableElements = [];
    readonly List<AbstractElementSettingsAsset> currentlyLoadingElements = [];
    readonly List<AbstractElementSettingsAsset> currentlyUnloadingElements = [];
    Transform? elementParent;

    public void ChangeCurrentElements(
        IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> addedElements,
        IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement?> removedElements)
    {
        foreach (var (settingsAsset, element) in addedElements)
        {
            if (!currentElementDictionary.TryAdd(settingsAsset, element))
                Log.Error(this, $"'{settingsAsset.Name}' is current already; its second element is not added.");
        }

        foreach (var settingsAsset in removedElements.Keys)
            currentElementDictionary.Remove(settingsAsset);

        elementsHaveChangedSignal.Dispatch(new(addedElements, removedElements, currentElementDictionary));
    }

    public void AddElementSettingsAssetPair(AbstractElementSettingsAsset settingsAsset, AbstractElement element) =>
        ChangeCurrentElements(new Dictionary<AbstractElementSettingsAsset, AbstractElement> { [settingsAsset] = element }, Nothing);

    public List<AbstractElement> GetCurrentElements() => [.. currentElementDictionary.Values];

    public IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> GetCurrentElementsWithSettingsAssets() =>
        currentElementDictionary;

    public List<AbstractElementSettingsAsset> GetCurrentElementSettingsAssets() => [.. currentElementDictionary.Keys];

    public ChangeElementsValueObject GetElementsToChangeforDesiredElements(IEnumerable<AbstractElementSettingsAsset> desiredElements)
    {
        List<AbstractElementSettingsAsset> desired = [.. desiredElements.Where(each => each.IsAlive()).Distinct()];
        var current = GetCurrentElementSettingsAssets();
        return new([.. desired.Except(current)], [.. current.Except(desired)]);
    }

    public void SetElementParent(Transform elementParent) => this.elementParent = elementParent;

    public Transform? GetElementParent() => elementParent;

    public bool IsElementInitialized(AbstractElementSettingsAsset settingsAsset) => currentElementDictionary.ContainsKey(settingsAsset);

    public bool CheckIfAvailableElementsContainsElement(AbstractElementSettingsAsset settingsAsset) =>
        availableElements.Contains(settingsAsset);

    public void AddCurrentlyLoadingElement(AbstractElementSettingsAsset settingsAsset) => currentlyLoadingElements.Add(settingsAsset);

    public void RemoveCurrentlyLoadingElements(IEnumerable<AbstractElementSettingsAsset> settingsAssets)
    {
        List<AbstractElementSettingsAsset> kept = [.. currentlyLoadingElements.Except(settingsAssets)];
        currentlyLoadingElements.Clear();
        currentlyLoadingElements.AddRange(kept);
    }

    public bool IsElementCurrentlyLoading(AbstractElementSettingsAsset settingsAsset) => currentlyLoadingElements.Contains(settingsAsset);

    public List<AbstractElementSettingsAsset> GetCurrentlyLoadingElements() => currentlyLoadingElements;

    public void AddCurrentlyUnloadingElement(AbstractElementSettingsAsset settingsAsset) => currentlyUnloadingElements.Add(settingsAsset);

    public void RemoveCurrentlyUnloadingElement(AbstractElementSettingsAsset settingsAsset) =>
        currentlyUnloadingElements.Remove(settingsAsset);

    public bool IsElementCurrentlyUnloading(AbstractElementSettingsAsset settingsAsset) =>
        currentlyUnloadingElements.Contains(settingsAsset);

    public AbstractElement? GetElementOfSO(AbstractElementSettingsAsset settingsAsset)
    {
        if (currentElementDictionary.TryGetValue(settingsAsset, out var element))
            return element;

        Log.Error(this, $"Key '{settingsAsset.Name}' is not added in elementsModel's dictionary.");
        return null;
    }

    public bool AreThereAnyElementsInitialized() => currentElementDictionary.Count > 0;
}
