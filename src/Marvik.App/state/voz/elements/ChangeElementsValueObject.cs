namespace Zelvo.Voz;

/// <summary>What to add and remove to reach a desired set of elements.</summary>
public sealed class ChangeElementsValueObject(
    List<AbstractElementSettingsAsset> elementsToAdd, List<AbstractElementSettingsAsset> elementsToRemove)
{
    public List<AbstractElementSettingsAsset> ElementsToAdd { get; } = elementsToAdd;
    public List<AbstractElementSettingsAsset> ElementsToRemove { get; } = elementsToRemove;
}
