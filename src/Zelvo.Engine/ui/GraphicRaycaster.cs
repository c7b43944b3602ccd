namespace Zelvo.Engine.UI;

/// <summary>
/// Lets the graphics of the canvas on its object receive touches: those that are touch targets, under the point, inside
/// every clip above them, and not locked by a canvas group.
/// </summary>
public class GraphicRaycaster : Raycaster
{
    // Asked at every touch, so kept rather than made anew.
    readonly List<Graphic> graphics = [];

    public Canvas Canvas => Get<Canvas>();

    /// <summary>The canvas's world camera, or the main camera when it has none; null on an overlay.</summary>
    public override Camera? EventCamera => CameraOf(Canvas.RootCanvas);

    public override int SortOrderPriority => Canvas.IsOverlay ? Canvas.RootCanvas.SortingOrder : int.MinValue;

    public override void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        // The root is found once: every touch asks, and each way up the tree searches every object's components.
        var canvas = Canvas;
        var root = canvas.RootCanvas;
        var camera = CameraOf(root);
        if (root.RenderMode != RenderMode.ScreenOverlay && camera is not { IsActiveAndEnabled: true })
            return;

        UiDrawing.GraphicsInDrawingOrder(canvas, graphics);
        for (var depth = graphics.Count - 1; depth >= 0; depth--)
        {
            var graphic = graphics[depth];
            if (!graphic.RaycastTarget || !ScreenPoints.ToLocal(graphic.Transform, screenPoint, camera, out var local, out var distance))
                continue;

            if (graphic.HitRect.Contains(local) && InsideClips(graphic.SceneObject, screenPoint, camera)
                && graphic.IsHit(local) && CanvasGroup.AllowsRaycasts(graphic.SceneObject))
            {
                var world = graphic.Transform.TransformPoint(local.WithZ());
                results.Add(new(graphic.SceneObject, this, distance, depth, world));
            }
        }
    }

    static Camera? CameraOf(Canvas root) => root.RenderMode == RenderMode.ScreenOverlay ? null : root.WorldCamera ?? Camera.Main;

    /// <summary>Whether the point is inside the clips of the object's ancestors; an object's own clip is for its descendants.</summary>
    static bool InsideClips(SceneObject target, Vector2 screenPoint, Camera? camera)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            foreach (var component in above.Components)
            {
                if (component is not IClipper { IsClipping: true } clipper || !component.IsActiveAndEnabled)
                    continue;

                if (!ScreenPoints.ToLocal(above.Transform, screenPoint, camera, out var local, out _)
                    || !ScreenPoints.InRoundedRect(clipper.ClipRect, clipper.CornerRadius, local))
                    return false;

                // Drawing uses one clip per object too.
                break;
            }
        }

        return true;
    }
}
