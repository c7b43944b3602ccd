using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// Keeps a bar that turns with the phone's panel clear of the header: on its side the bar stands upright along an edge,
/// its upper end where the header's buttons are. It slides the bar's row along the bar, out of that corner, as far as its
/// lower end has room, then shortens it. Upright it leaves the row where its owner put it.
/// </summary>
public sealed class TurnedBarClearance : Component
{
    public RotatePanelHelper? rotator;

    /// <summary>The row, whose insets within this object its owner sets; this object is moved instead.</summary>
    public RectTransform? row;

    /// <summary>How far from the upper edge of the screen the row keeps while turned, in canvas units.</summary>
    public float clearance;

    /// <summary>How close to the lower edge the row may come.</summary>
    public float margin;

    protected override void OnLateUpdate()
    {
        if (!rotator.IsAlive() || !row.IsAlive() || Transform is not RectTransform track)
            return;

        var (left, right) = Shift(rotator.currentRotation, row.OffsetMin.X, -row.OffsetMax.X, clearance, margin);
        track.SetOffsets(new(left, track.OffsetMin.Y), new(-right, track.OffsetMax.Y));
    }

    /// <summary>
    /// The track's left and right insets for a row at <paramref name="rowLeft"/> and <paramref name="rowRight"/> in it. A
    /// quarter turn one way brings the row's right end to the top of the screen, the other way its left end.
    /// </summary>
    public static (float Left, float Right) Shift(float rotation, float rowLeft, float rowRight, float clearance, float margin)
    {
        if (rotation == 0)
            return (0, 0);

        var (upper, lower) = rotation > 0 ? (rowRight, rowLeft) : (rowLeft, rowRight);
        var away = MathF.Max(0, clearance - upper);
        var toward = MathF.Max(margin - lower, -away);
        return rotation > 0 ? (toward, away) : (away, toward);
    }
}
