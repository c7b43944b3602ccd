namespace Zelvo.Engine.UI;

/// <summary>
/// Lets the graphics of the canvas on its object receive touches: those that are touch targets, under the point, inside
/// every clip above them, and not locked by a canvas group.
/// </summary>
public class GraphicRaycaster : Raycaster
{
    // The ray cast under way: set for one walk of the tree, which every touch asks for, so that it allocates nothing.
    Ray ray;
    Camera? camera;
    List<RaycastResult>? results;

    // The graphics walked so far, in drawing order: a later one lies in front.
    int depth;

    public Canvas Canvas => Get<Canvas>();

    /// <summary>The canvas's world camera, or the main camera when it has none; null on an overlay.</summary>
    public override Camera? EventCamera => CameraOf(Canvas.RootCanvas);

    public override int SortOrderPriority => Canvas.IsOverlay ? Canvas.RootCanvas.SortingOrder : int.MinValue;

    /// <summary>
    /// Walks the canvas's tree in drawing order, but only the branches that can be hit: a clip that the point misses
    /// shuts out everything below it, and under a canvas group that blocks touches no graphic is tested.
    /// </summary>
    public override void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        // The root is found once: every touch asks, and each way up the tree searches every object's components.
        var canvas = Canvas;
        var root = canvas.RootCanvas;
        var camera = CameraOf(root);
        if (root.RenderMode != RenderMode.ScreenOverlay && camera is not { IsActiveAndEnabled: true })
            return;

        var top = canvas.SceneObject;
        var ray = ScreenPoints.RayThrough(screenPoint, camera);
        if (!top.ActiveInHierarchy || !InsideClips(top, ray, camera))
            return;

        (this.ray, this.camera, this.results, depth) = (ray, camera, results, 0);
        Branch(top, top.Parent is not { } parent || CanvasGroup.AllowsRaycasts(parent));
        this.results = null;
    }

    static Camera? CameraOf(Canvas root) => root.RenderMode == RenderMode.ScreenOverlay ? null : root.WorldCamera ?? Camera.Main;

    /// <summary>Whether the ray passes inside the clips of the object's ancestors; an object's own clip is for its descendants.</summary>
    static bool InsideClips(SceneObject target, Ray ray, Camera? camera)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (!InsideOwnClip(above, ray, camera))
                return false;
        }

        return true;
    }

    /// <summary>Whether the ray passes inside the object's clip, if it has one: drawing uses one clip per object too.</summary>
    static bool InsideOwnClip(SceneObject node, Ray ray, Camera? camera)
    {
        foreach (var component in node.Components)
        {
            if (component is not IClipper { IsClipping: true } clipper || !component.IsActiveAndEnabled)
                continue;

            return ScreenPoints.ToLocal(node.Transform, ray, camera, out var local, out _)
                && ScreenPoints.InRoundedRect(clipper.ClipRect, clipper.CornerRadius, local);
        }

        return true;
    }

    /// <param name="allowed">Whether the canvas groups above the node let touches land.</param>
    void Branch(SceneObject node, bool allowed)
    {
        if (!node.ActiveInHierarchy)
            return;

        if (node.Find<CanvasGroup>() is { Enabled: true } group)
            allowed = group.BlocksRaycasts && (group.IgnoreParentGroups || allowed);

        foreach (var component in node.Components)
        {
            if (component is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;

            var at = depth++;
            if (allowed)
                Test(graphic, at);
        }

        if (!InsideOwnClip(node, ray, camera))
            return;

        foreach (var child in node.Transform.Children)
            Branch(child.SceneObject, allowed);
    }

    void Test(Graphic graphic, int at)
    {
        if (!graphic.RaycastTarget || !ScreenPoints.ToLocal(graphic.Transform, ray, camera, out var local, out var distance)
            || !graphic.HitRect.Contains(local) || !graphic.IsHit(local))
            return;

        var world = graphic.Transform.TransformPoint(local.WithZ());
        results!.Add(new(graphic.SceneObject, this, distance, at, world));
    }
}
