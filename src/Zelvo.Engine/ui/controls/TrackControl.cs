namespace Zelvo.Engine.UI;

public enum TrackDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A control whose handle runs along a track: the handle's parent rectangle. A press beside the handle jumps it there,
/// a press on it keeps its grip, and dragging follows at once, with no threshold.
/// </summary>
public abstract class TrackControl : Selectable, IDragHandler, IPotentialDragHandler
{
    Vector2 grip;

    public TrackDirection Direction
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Its anchors are set along the track; its size delta and pivot stay as built.</summary>
    public RectTransform? HandleRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>0 to 1, from the direction's start.</summary>
    public abstract float NormalizedValue { get; set; }

    /// <summary>The share of the track that the handle covers.</summary>
    private protected virtual float HandleShare => 0;

    /// <summary>The rectangle that pointers are measured in.</summary>
    private protected virtual RectTransform Track => HandleRect?.Parent as RectTransform ?? RectTransform;

    int Axis => Direction is TrackDirection.BottomToTop or TrackDirection.TopToBottom ? 1 : 0;
    bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Accepts(eventData))
            return;

        var onHandle = GripOnHandle(eventData);
        grip = onHandle ?? Vector2.Zero;
        if (onHandle is null)
            Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Follow(eventData);
    }

    public void OnPotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Sets the anchors of the handle and of whatever else shows the value.</summary>
    private protected abstract void ShowValue();

    /// <summary>Spans the rectangle over the part from..to of the track, in the direction's terms, and over all of the other axis.</summary>
    private protected void Place(RectTransform? rect, float from, float to)
    {
        if (rect is null)
            return;

        if (IsReversed)
            (from, to) = (1 - to, 1 - from);

        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = (from, to);
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
    }

    /// <summary>The pointer's offset from the handle's centre in track space, or null when it is off the handle.</summary>
    Vector2? GripOnHandle(PointerEventData eventData)
    {
        if (HandleRect is not { } handle || !PointerSpace.ToLocal(handle, eventData.Position, eventData.PressCamera, out var onHandle))
            return null;

        if (!handle.Rect.Contains(onHandle) || !PointerSpace.ToLocal(Track, eventData.Position, eventData.PressCamera, out var onTrack))
            return null;

        return onTrack - Track.InverseTransformPoint(handle.TransformPoint(new(handle.Rect.Center, 0))).XY;
    }

    void Follow(PointerEventData eventData)
    {
        var track = Track;
        if (!PointerSpace.ToLocal(track, eventData.Position, eventData.PressCamera, out var local))
            return;

        var rect = track.Rect;
        var free = rect.Size[Axis] * (1 - HandleShare);
        if (free <= 0)
            return;

        var centre = (local - grip - rect.Min)[Axis] - rect.Size[Axis] * HandleShare / 2;
        var share = Maths.Clamp01(centre / free);
        NormalizedValue = IsReversed ? 1 - share : share;
    }
}
