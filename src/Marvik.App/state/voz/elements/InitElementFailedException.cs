namespace Zelvo.Voz;

/// <summary>The failure with which an element's initialisation ends; the add command drops the element on it.</summary>
public sealed class InitElementFailedException(string message, AbstractElementSettingsAsset abstractElementSO) : Exception(message)
{
    public AbstractElementSettingsAsset AbstractElementSO { get; } = abstractElementSO;
}
