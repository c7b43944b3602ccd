namespace Zelvo.Voz;

/// <summary>The look of one variant's button.</summary>
public sealed class MaterialChangeUIElement
{
    public Color color = Color.White;
    public Texture? sprite;

    public MaterialChangeUIElement() { }

    public MaterialChangeUIElement(Color color, Texture? sprite) => (this.color, this.sprite) = (color, sprite);
}
