namespace Zelvo.Voz;

/// <summary>The one record of which elements exist, and of those being created or destroyed right now.</summary>
public interface IElementsModel
{
    /// <summary>Adds the pairs, removes the keys, then announces the change.</summary>
    void ChangeCurrentElements(
        IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> addedElements,
        IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement?> removedElements);

    void AddElementSettingsAssetPair(AbstractElementSettingsAsset settingsAsset, AbstractElement element);

    /// <returns>A new list, in the order the elements became current.</returns>
    List<AbstractElement> GetCurrentElements();

    /// <returns>The live map itself.</returns>
    IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> GetCurrentElementsWithSettingsAssets();

    /// <summary>
    /// What to remove (current, not desired) and add (desired, not current) to reach the desired set. Elements that are only
    /// loading count as not current.
    /// </summary>
    ChangeElementsValueObject GetElementsToChangeforDesiredElements(IEnumerable<AbstractElementSettingsAsset> desiredElements);

    void SetElementParent(Transform elementParent);

    /// <returns>Null until the element context was made.</returns>
    Transform? GetElementParent();

    /// <summary>Whether it is current.</summary>
    bool IsElementInitialized(AbstractElementSettingsAsset settingsAsset);

    /// <returns>Always false: nothing fills the available elements.</returns>
    bool CheckIfAvailableElementsContainsElement(AbstractElementSettingsAsset settingsAsset);

    void AddCurrentlyLoadingElement(AbstractElementSettingsAsset settingsAsset);

    /// <summary>Keeps the entries not given, once each, in their order.</summary>
    void RemoveCurrentlyLoadingElements(IEnumerable<AbstractElementSettingsAsset> settingsAssets);

    bool IsElementCurrentlyLoading(AbstractElementSettingsAsset settingsAsset);

    /// <returns>The loading list itself.</returns>
    List<AbstractElementSettingsAsset> GetCurrentlyLoadingElements();

    void AddCurrentlyUnloadingElement(AbstractElementSettingsAsset settingsAsset);

    /// <summary>Removes its first occurrence.</summary>
    void RemoveCurrentlyUnloadingElement(AbstractElementSettingsAsset settingsAsset);

    bool IsElementCurrentlyUnloading(AbstractElementSettingsAsset settingsAsset);

    /// <returns>Null, with an error line, for one that is not current.</returns>
    AbstractElement? GetElementOfSO(AbstractElementSettingsAsset settingsAsset);

    bool AreThereAnyElementsInitialized();

    /// <returns>A new list of the current settings assets.</returns>
    List<AbstractElementSettingsAsset> GetCurrentElementSettingsAssets();
}
