namespace Zelvo.UIModule;

/// <summary>A text standing in the 3D world, such as a stove's name beside it: a label on a world-space canvas, drawn with depth.</summary>
public sealed class ObjectText : Component
{
    public Label? textMesh;

    public void UpdateTextMesh(string name) => textMesh?.Text = name;
}
