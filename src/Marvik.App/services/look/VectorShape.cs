namespace Marvik.Scenes;

/// <summary>One filled outline of a <see cref="VectorShape"/>, in the notation of a vector graphic's path.</summary>
public sealed record VectorLayer(string Data, Color Color);

/// <summary>A drawing of filled outlines on a square box of <see cref="ViewBox"/> units, fitted into the rectangle, the first layer lowest.</summary>
public sealed class VectorShape : Graphic
{
    public List<VectorLayer> Layers { get; set; } = [];
    public float ViewBox { get; set; } = 24;

    public override void Paint(IUiPainter painter, Color tint)
    {
        var rect = RectTransform.Rect;
        foreach (var layer in Layers)
            painter.FillPath(VectorPath.Fitted(layer.Data, ViewBox, rect), layer.Color * tint);
    }
}
