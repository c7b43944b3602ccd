using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>
/// A double tap anywhere glides the pivot back home; two-finger pans wait until it has arrived. Disabling the rig starts
/// the glide too. Needs a <see cref="CameraPivotPan"/> on the same object.
/// </summary>
public sealed class ResetOrbitcameraPivotWithDoubleTap : Component, IDoubleTapHandler
{
    public float resetPivotPositionMoveDuration = 0.4f;
    public Easing easeTypeMoving = Ease.OutQuad;
    public int sortOrder = -1;
    public Transform? pivotTransform;

    /// <summary>World position.</summary>
    public Vector3 pivotInitialPosition;

    LateGlobalListener? listener;

    LateGlobalListener Listener => listener ??= new(this);

    public void OnDoubleTap(TapEventData eventData) => ResetCameraPivot();

    public void ResetCameraPivot()
    {
        if (!pivotTransform.IsAlive())
            return;

        if (Find<CameraPivotPan>() is { } pan)
            pan.canPan = false;

        pivotTransform.MoveTo(pivotInitialPosition, resetPivotPositionMoveDuration).Eased(easeTypeMoving).OnComplete(SetInitialPositionAndEnablePan);
    }

    /// <summary>Takes the sphere camera's pivot and its world position now as home.</summary>
    public void GetPivotTransformAndInitialPosition()
    {
        pivotTransform = Find<AbstractSphereCamera>()?.pivotTransform;
        if (pivotTransform.IsAlive())
            pivotInitialPosition = pivotTransform.Position;
    }

    public void UpdatePivotTransformAndInitialPosition() => GetPivotTransformAndInitialPosition();

    public void SetInitialPositionAndEnablePan()
    {
        if (pivotTransform.IsAlive())
            pivotTransform.Position = pivotInitialPosition;

        if (Find<CameraPivotPan>() is { } pan)
            (pan.panningVector, pan.canPan) = (Vector3.Zero, true);
    }

    protected override void OnWake()
    {
        if (!pivotTransform.IsAlive())
            GetPivotTransformAndInitialPosition();
    }

    protected override void OnEnable() => Listener.Register(sortOrder);

    protected override void OnDisable()
    {
        Listener.Remove();
        ResetCameraPivot();
    }

    protected override void OnDestroy() => Listener.Remove();
}
