namespace Zelvo.Voz;

/// <summary>On a variant button's template: the button and the graphic that takes the variant's colour.</summary>
public sealed class MaterialSwapUIButton : Component
{
    public Button? button;
    public Graphic? iconToColor;

    /// <summary>A pooled button drops the listeners of its former variant.</summary>
    public void Init(Action listener, Color colour)
    {
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
        iconToColor?.Color = colour;
    }

    public void SetButtonInteractable(bool interactable) => button!.Interactable = interactable;
}
