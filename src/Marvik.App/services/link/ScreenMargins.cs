namespace Zelvo.LinkModule;

/// <summary>A native view's place on the screen: pixel margins from the left, top, right and bottom edges.</summary>
public readonly record struct ScreenMargins(int Left, int Top, int Right, int Bottom)
{
    /// <summary>The margins around a rectangle given by its top-left corner (from the screen's top left) and size, cut to whole pixels.</summary>
    public static ScreenMargins Around(Rect fromTopLeft)
    {
        var (x, y, width, height) = ((int)fromTopLeft.X, (int)fromTopLeft.Y, (int)fromTopLeft.Width, (int)fromTopLeft.Height);
        return new(x, y, Screen.Width - width - x, Screen.Height - height - y);
    }

    /// <summary>
    /// The screen rectangle of a UI rectangle, from the screen's top left. A canvas that is not an overlay needs its camera to
    /// place it; without one the corners are taken as screen points, as on an overlay.
    /// </summary>
    public static Rect ScreenRectOf(RectTransform rect, object reporter)
    {
        var corners = rect.WorldCorners;
        if (rect.SceneObject.FindInParents<Canvas>() is { IsOverlay: false } canvas)
        {
            if (canvas.RootCanvas.WorldCamera is { } camera)
                corners = [.. corners.Select(camera.WorldToScreenPoint)];
            else
            {
                Log.Info(reporter, "A render or event camera is needed to place the web view by a rectangle on this canvas.");
                Log.Info(reporter, "No camera was found, so the web view is placed as on an overlay canvas.");
            }
        }

        var (topLeft, bottomRight) = (corners[1], corners[3]);
        return new(topLeft.X, Screen.Height - topLeft.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
    }
}
