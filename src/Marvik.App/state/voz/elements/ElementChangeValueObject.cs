namespace Zelvo.Voz;

/// <summary>One change of the current elements.</summary>
/// <param name="removedElements">Without elements: their objects are destroyed by the time the change is announced.</param>
/// <param name="currentElements">The model's own live map, not a copy: whoever keeps it sees later changes.</param>
public sealed class ElementChangeValueObject(
    IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> addedElements,
    IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement?> removedElements,
    IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> currentElements)
{
    public IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> addedElements { get; } = addedElements;
    public IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement?> removedElements { get; } = removedElements;
    public IReadOnlyDictionary<AbstractElementSettingsAsset, AbstractElement> currentElements { get; } = currentElements;
}
