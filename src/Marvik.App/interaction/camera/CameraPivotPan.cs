using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>
/// Two fingers moved together shift the pivot sideways and up or down, so that the scene follows the fingers, within
/// limits round <see cref="pivotTransformPosition"/>.
/// </summary>
public sealed class CameraPivotPan : SphereCameraGesture, IBeginPanHandler, IPanHandler, IEndPanHandler
{
    public bool disableAbstractSphereCameraDragDuringPan = true;

    /// <summary>True while the component is enabled and no pivot reset runs.</summary>
    public bool canPan;

    public bool enableHorizontalPanning;
    public bool enableVerticalPanning = true;

    /// <summary>Lowest and highest offsets of the pivot, in metres.</summary>
    public Vector2 maxPanVertical = new(-0.1f, 0.3f);

    /// <summary>Lowest and highest offsets of the pivot along x and along z, in metres.</summary>
    public Vector2 maxPanHorizontal = new(-0.5f, 0.5f);

    /// <summary>Metres per millimetre moved.</summary>
    public float panningSpeed = 0.1f;

    public bool panningSpeedDependentOnDistance;

    /// <summary>The pivot's local position that the limits are counted from; set with the scene.</summary>
    public Vector3 pivotTransformPosition;

    public Vector3 panningVector;
    public Vector2 panningOffset;

    float pixelsPerMm;

    protected override bool IsOn { get => canPan; set => canPan = value; }

    protected override bool DisablesDrag => disableAbstractSphereCameraDragDuringPan;

    public void UpdatePivotTransform() => base.FindCamera();

    public void OnBeginPan(PanEventData eventData) => BeginGesture();

    public void OnPan(PanEventData eventData)
    {
        if (!canPan || _abstractSphereCamera.OrNull() is not { pivotTransform: { } pivot } camera)
            return;

        var speed = panningSpeed * (panningSpeedDependentOnDistance ? camera.GetPivotDistance() : 1);
        var millimetres = eventData.delta / pixelsPerMm;
        panningOffset = new(enableHorizontalPanning ? speed * millimetres.X : 0, enableVerticalPanning ? speed * millimetres.Y : 0);
        panningVector = Vector3.Up * panningOffset.Y + camera.Transform.Right.Normalized * panningOffset.X;

        var (from, moved) = (pivot.LocalPosition, pivot.LocalPosition - panningVector);
        var home = pivotTransformPosition;
        var to = new Vector3(
            Maths.Clamp(moved.X, home.X + maxPanHorizontal.X, home.X + maxPanHorizontal.Y),
            Maths.Clamp(moved.Y, home.Y + maxPanVertical.X, home.Y + maxPanVertical.Y),
            Maths.Clamp(moved.Z, home.Z + maxPanHorizontal.X, home.Z + maxPanHorizontal.Y));
        pivot.LocalPosition = Find<IPivotPanBound>() is { } bound ? Bounded(bound, pivot, from, to) : to;
    }

    /// <summary>Up and across bounded one after the other, so that a pan stopped at the top still slides sideways.</summary>
    static Vector3 Bounded(IPivotPanBound bound, Transform pivot, Vector3 start, Vector3 to)
    {
        var upright = bound.Bound(pivot, start, start with { Y = to.Y });
        return bound.Bound(pivot, upright, to with { Y = upright.Y });
    }

    public void OnEndPan(PanEventData eventData) => EndGesture();

    protected override void OnStart()
    {
        UpdatePivotTransform();
        pixelsPerMm = InputModuleUtility.PIXEL_TO_MM_DIVISOR;
        if (!enableHorizontalPanning && !enableVerticalPanning)
            Log.Warning("Horizontal and vertical panning is disabled. Set at least one to enabled in order to pan in CameraPivot.");
    }
}
