namespace Zelvo.Voz;

/// <summary>Overlap tests of two UI rectangles, on a screen canvas and in the floor plane of a marker's AR canvas.</summary>
public static class AdvancedRectTransformExtensionMethod
{
    static readonly PerWorld<float> scaleFactor = new(() => 1);

    /// <summary>Screen pixels per canvas unit, written before each full-screen test.</summary>
    public static float canvasScaleFactor
    {
        get => scaleFactor.Value;
        set => scaleFactor.Value = value;
    }

    /// <summary>Each rectangle starts at its object's position and spans its own size in pixels.</summary>
    public static bool AdvancedGalleryOverlapsFullScreen(this RectTransform rect, RectTransform other) =>
        Overlap(ScreenRect(rect), ScreenRect(other));

    /// <summary>Each rectangle is spanned by its world corners in the x-z plane, in whichever direction they run.</summary>
    public static bool Overlaps(this RectTransform rect, RectTransform other) => Overlap(FloorRect(rect), FloorRect(other));

    static Rect ScreenRect(RectTransform rect) => new(rect.Position.XY, rect.Size * canvasScaleFactor);

    static Rect FloorRect(RectTransform rect)
    {
        var corners = rect.WorldCorners;
        var (x, z) = (corners[0].X, corners[0].Z);
        var spanned = new Rect(new(x, z), new(corners[2].X - x, corners[1].Z - z));
        return new(Vector2.Min(spanned.Min, spanned.Max), Vector2.Abs(spanned.Size));
    }

    static bool Overlap(Rect a, Rect b) => a.Max.X > b.Min.X && b.Max.X > a.Min.X && a.Max.Y > b.Min.Y && b.Max.Y > a.Min.Y;
}
