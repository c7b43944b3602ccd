namespace Zelvo.Engine.UI;

public enum RenderMode { ScreenOverlay, WorldSpace }

/// <summary>
/// The root of a UI tree. An overlay root covers the screen and its units are pixels divided by <see cref="ScaleFactor"/>;
/// a world-space canvas is a rectangle in the 3D scene. A canvas below another one only groups and sorts its branch.
/// </summary>
public sealed class Canvas : Component, IScreenRect
{
    static readonly PerWorld<SnapshotList<Canvas>> running = new(() => new());

    float scaleFactor = 1;

    /// <summary>The enabled canvases in the order they were enabled.</summary>
    public static ReadOnlySpan<Canvas> All => running.Value.Items;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenOverlay;

    /// <summary>Overlay roots with a higher order are drawn later and receive touches first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, taken from a <see cref="CanvasScaler"/> on the same object when there is one.</summary>
    public float ScaleFactor
    {
        get => Find<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : scaleFactor;
        set
        {
            scaleFactor = MathF.Max(value, 1e-3f);
            SceneObject.World.PoseRevision++;
            LayoutRebuilder.MarkDirty(SceneObject);
        }
    }

    /// <summary>The camera whose view a world-space canvas is seen through; touches on it are projected by it.</summary>
    public Camera? WorldCamera { get; set; }

    public bool IsRoot => Parent is null;

    /// <summary>The canvas at the top of this one's tree.</summary>
    public Canvas RootCanvas => Parent?.RootCanvas ?? this;

    public bool IsOverlay => RootCanvas.RenderMode == RenderMode.ScreenOverlay;

    float? IScreenRect.ScreenScale => IsRoot && RenderMode == RenderMode.ScreenOverlay ? ScaleFactor : null;

    Canvas? Parent => SceneObject.Parent?.FindInParents<Canvas>();

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
