namespace Zelvo.Voz;

/// <summary>One button of a row and the element it brings.</summary>
public sealed class VozElementButton
{
    public Button? button;
    public AbstractElementSettingsAsset? elementSO;
}
