using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

/// <summary>Hits the raycast targets of an overlay canvas whose rectangle holds the point; later in the tree is in front.</summary>
sealed class RectRaycaster : Raycaster
{
    public override Camera? EventCamera => null;

    public override void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        var graphics = UiDrawing.GraphicsInDrawingOrder(Get<Canvas>());
        for (var depth = 0; depth < graphics.Count; depth++)
        {
            var graphic = graphics[depth];
            var local = graphic.Transform.InverseTransformPoint(new(screenPoint, 0)).XY;
            if (graphic.RaycastTarget && graphic.RectTransform.Rect.Contains(local) && CanvasGroup.AllowsRaycasts(graphic.SceneObject))
                results.Add(new(graphic.SceneObject, this, Depth: depth));
        }
    }
}
