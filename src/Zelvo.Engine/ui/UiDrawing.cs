namespace Zelvo.Engine.UI;

/// <summary>Walks the canvases in drawing order and hands every visible graphic to a painter.</summary>
public static class UiDrawing
{
    /// <summary>The root overlay canvases, back to front: by sorting order, then in the order they were enabled.</summary>
    public static List<Canvas> OverlayRoots() => CollectOverlayRoots([]);

    /// <summary>Paints every overlay canvas, back to front, and then what the immediate overlays recorded this frame.</summary>
    public static void PaintOverlays(IUiPainter painter)
    {
        // Painted every frame, so into a list of the thread's own rather than a new one.
        var roots = CollectOverlayRoots(paintedRoots ??= []);
        try
        {
            foreach (var canvas in roots)
                PaintCanvas(canvas, painter, Matrix4x4.Identity);
        }
        finally
        {
            roots.Clear();
        }

        ImmediateOverlay.PaintAll(painter);
    }

    [ThreadStatic]
    static List<Canvas>? paintedRoots;

    static List<Canvas> CollectOverlayRoots(List<Canvas> roots)
    {
        roots.Clear();
        foreach (var canvas in Canvas.All)
        {
            if (canvas.IsRoot && canvas.RenderMode == RenderMode.ScreenOverlay)
                roots.Add(canvas);
        }

        // An insertion sort is stable: it keeps the enabling order among equal sorting orders.
        for (var i = 1; i < roots.Count; i++)
        {
            var canvas = roots[i];
            var at = i;
            for (; at > 0 && roots[at - 1].SortingOrder > canvas.SortingOrder; at--)
                roots[at] = roots[at - 1];

            roots[at] = canvas;
        }

        return roots;
    }

    /// <summary>Paints one canvas tree, back to front.</summary>
    /// <param name="worldToScreen">Identity for an overlay canvas, whose world units are pixels; a camera's projection for a world-space one.</param>
    public static void PaintCanvas(Canvas canvas, IUiPainter painter, Matrix4x4 worldToScreen) =>
        PaintBranch(canvas.SceneObject, painter, worldToScreen, 1);

    /// <summary>The visible graphics of a canvas in the order they are drawn, for hit tests that go front to back.</summary>
    public static List<Graphic> GraphicsInDrawingOrder(Canvas canvas) => GraphicsInDrawingOrder(canvas, []);

    /// <summary>The same into a list of the caller's, emptied first, that a caller asking every frame may keep.</summary>
    public static List<Graphic> GraphicsInDrawingOrder(Canvas canvas, List<Graphic> found)
    {
        found.Clear();
        Collect(canvas.SceneObject, found);
        return found;

        static void Collect(SceneObject next, List<Graphic> found)
        {
            if (!next.ActiveInHierarchy)
                return;

            foreach (var component in next.Components)
            {
                if (component is Graphic { IsActiveAndEnabled: true } graphic)
                    found.Add(graphic);
            }

            foreach (var child in next.Transform.Children)
                Collect(child.SceneObject, found);
        }
    }

    /// <summary>The product of the alphas of the enabled canvas groups at and above the object, up to one that ignores those above.</summary>
    public static float GroupAlpha(SceneObject target)
    {
        var alpha = 1f;
        for (SceneObject? next = target; next is not null; next = next.Parent)
        {
            if (next.Find<CanvasGroup>() is not { Enabled: true } group)
                continue;

            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }

        return alpha;
    }

    static void PaintBranch(SceneObject node, IUiPainter painter, Matrix4x4 worldToScreen, float alpha)
    {
        if (!node.ActiveInHierarchy)
            return;

        if (node.Find<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;

        // An invisible branch may still hold a group that ignores this one.
        if (alpha <= 0 && !HoldsGroupIgnoringParents(node))
            return;

        var toScreen = node.Transform.LocalToWorld * worldToScreen;
        var hidden = alpha <= 0 || node.Find<Mask>() is { ShowMaskGraphic: false, IsActiveAndEnabled: true };
        foreach (var component in node.Components)
        {
            if (hidden || component is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;

            painter.SetTransform(toScreen);
            Log.Guard((graphic, painter, alpha), static call => call.graphic.Paint(call.painter, call.graphic.Color * new Color(1, 1, 1, call.alpha)));
        }

        var clipper = ActiveClipper(node);
        if (clipper is not null)
        {
            painter.SetTransform(toScreen);
            painter.PushClip(clipper.ClipRect, clipper.CornerRadius);
        }

        foreach (var child in node.Transform.Children)
            PaintBranch(child.SceneObject, painter, worldToScreen, alpha);

        if (clipper is not null)
            painter.PopClip();
    }

    /// <summary>Whether an active group at or below the object ignores the groups above it; walked every frame, so without allocating.</summary>
    static bool HoldsGroupIgnoringParents(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
            return false;

        if (node.Find<CanvasGroup>() is { IgnoreParentGroups: true })
            return true;

        foreach (var child in node.Transform.Children)
        {
            if (HoldsGroupIgnoringParents(child.SceneObject))
                return true;
        }

        return false;
    }

    static IClipper? ActiveClipper(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is IClipper { IsClipping: true } clipper && component.IsActiveAndEnabled)
                return clipper;
        }

        return null;
    }
}
