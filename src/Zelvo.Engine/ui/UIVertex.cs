namespace Zelvo.Engine.UI;

/// <summary>A corner of a triangle that a graphic draws: where it lies in the graphic's space, and which pixel of the picture it shows (y down).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);
