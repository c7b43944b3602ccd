namespace Zelvo.Voz;

/// <summary>The look of one variant's button.</summary>
public sealed class MaterialChangeUIElement
{
    public Color color = Color.White;
    public Texture? sprite;

    /// <summary>The variant's name as its model gives it, for a bar that names the chosen one.</summary>
    public string name = "";

    public MaterialChangeUIElement() { }

    public MaterialChangeUIElement(Color color, Texture? sprite) => (this.color, this.sprite) = (color, sprite);
}
