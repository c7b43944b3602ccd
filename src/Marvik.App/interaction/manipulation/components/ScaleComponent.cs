/*
 * Turns pinch events into a new local scale for the target, and reports start, update and end
 * through the base class events. Each step multiplies the present x scale by the damped pinch
 * factor, clamps it and writes it to all three axes. The limits come from Init or
 * SetupScaleComponent, one of which must run before the first pinch unless they are set directly.
 * originalLocalScale is the base for both the reset and the ratio shown in the preview label.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Scales the target uniformly by the two-finger pinch, damped and within limits on the local scale. Registered globally,
/// it listens to the pinch anywhere on the screen while manipulation is allowed.
/// </summary>
public sealed class ScaleComponent : AManipulationComponent, IBeginPinchHandler, IPinchHandler, IEndPinchHandler
{
    public bool registerAsGlobalGesture = true;
    public int sortOrder = -1;
    /// <summary>
    /// Both limits are absolute local scales, not ratios to the original. Left at zero, they would
    /// clamp every pinch to zero.
    /// </summary>
    public float xMinLocalScale;
    public float xMaxLocalScale;
    public Vector3 originalLocalScale = Vector3.One;

    /// <summary>The share of each pinch step that is applied.</summary>
    public float scalingFactor = 0.7f;

    public bool allowObjectManipulation = true;
    /// <summary>
    /// Follows the gesture: set at its begin, cleared at its end. OnPinch needs this and
    /// allowObjectManipulation.
    /// </summary>
    public bool scaleAllowed = true;
    public Label? scalePreview;
    public bool allowScalingPreview;

    GlobalGestureListener? global;

    GlobalGestureListener Global => global ??= new(this);

    /// <summary>
    /// Stores the limits without applying them; the present scale is first clamped by the next
    /// pinch step.
    /// </summary>
    public void Init(bool registerAsGlobalGesture, int sortOrder, float xMinLocalScale, float xMaxLocalScale)
    {
        (this.registerAsGlobalGesture, this.sortOrder) = (registerAsGlobalGesture, sortOrder);
        (this.xMinLocalScale, this.xMaxLocalScale) = (xMinLocalScale, xMaxLocalScale);
        if (registerAsGlobalGesture && allowObjectManipulation)
            Global.Register(sortOrder);
    }

    public override void SaveOriginalValues() => originalLocalScale = Target.LocalScale;

    public override void ResetToOriginalValues() => Target.LocalScale = originalLocalScale;

    public Vector3 GetOriginalLocalScale() => originalLocalScale;

    public bool IsGlobal() => registerAsGlobalGesture;

    /// <summary>A global component listens from here on, as disabling it ended its registration.</summary>
    public override void AllowObjectManipulation(bool allow)
    {
        // Set first, because a component that is not global returns below and is gated by this
        // flag alone.
        allowObjectManipulation = allow;
        if (!registerAsGlobalGesture)
            return;

        if (allow)
            Global.Register(sortOrder);
        else
            Global.Remove();
    }

    public void SetupScaleComponent(Transform transform, float startScale, float maxScale, float minScale)
    {
        targetTransform = transform;
        // Taken before the start scale is written, so reset and preview refer to the scale the
        // transform came with.
        originalLocalScale = transform.LocalScale;
        // A start scale outside the limits is pulled in: 3 with limits 0.5 and 2 gives 2.
        var scale = Maths.Clamp(startScale, minScale, maxScale);
        transform.LocalScale = new(scale);
        (xMinLocalScale, xMaxLocalScale) = (minScale, maxScale);
    }

    public void SetupScalePreview(Label? label)
    {
        if (label is null)
            return;

        (scalePreview, allowScalingPreview) = (label, true);
        // Fills the label at once, as OnPinch would otherwise write it only after the first step.
        ShowRatio();
    }

    public void OnBeginPinch(PinchEventData eventData)
    {
        if (!allowObjectManipulation)
            return;

        OnManipulationStarted(ObjectManipulationType.SCALE);
        scaleAllowed = true;
    }

    public void OnPinch(PinchEventData eventData)
    {
        if (!scaleAllowed || !allowObjectManipulation)
            return;

        // x stands for all three axes, so a target with unequal axes becomes uniform at the first
        // step.
        var x = Target.LocalScale.X;
        // With the default 0.7, a pinch factor of 1.5 becomes 0.3 + 1.05 = 1.35, so a scale of 1
        // goes to 1.35 before clamping. A factor of 1 leaves the scale unchanged, whatever the
        // damping.
        var scale = Maths.Clamp(x * (1 - scalingFactor + eventData.scaleFactor * scalingFactor), xMinLocalScale, xMaxLocalScale);
        Target.LocalScale = new(scale);
        OnManipulationUpdated(ObjectManipulationType.SCALE);
        if (allowScalingPreview)
            ShowRatio();
    }

    public void OnEndPinch(PinchEventData eventData)
    {
        if (!allowObjectManipulation)
            return;

        OnManipulationEnded(ObjectManipulationType.SCALE);
        // Later pinch events are ignored until a new pinch begins.
        scaleAllowed = false;
    }

    protected override void OnDisable()
    {
        // Ends the global registration and any still pending, so a disabled component takes no
        // pinches.
        if (registerAsGlobalGesture)
            Global.Remove();
    }

    void ShowRatio()
    {
        // The label may have been destroyed since it was set, hence the check at each step.
        if (scalePreview.IsAlive())
            scalePreview.Text = ScaleRatioText.Of(Target.LocalScale.X, originalLocalScale.X);
    }
}
