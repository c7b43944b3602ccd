/*
 * Scales a transform uniformly by the factors of a pinch, within limits, and can show the ratio to
 * its starting size in a label. SetupScaleComponent has to hand over the transform first; until
 * then a pinch scales nothing. OnBeginPinch opens scaleAllowed and switches the colliders off,
 * OnPinch scales while it is open, and OnEndPinch closes it and switches them on again. Enabling
 * and disabling the component registers and removes the global gesture listener.
 */
using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// A stand-alone pinch scaler that switches the scaled object's colliders off while the pinch lasts, so that the fingers
/// cannot start a drag on the object meanwhile.
/// </summary>
public sealed class ScaleComponentColliderFix : Component, IBeginPinchHandler, IPinchHandler, IEndPinchHandler
{
    public Transform? scaleTransform;
    public bool registerAsGlobalGesture = true;
    public int sortOrder = -1;
    public float minScale;
    public float maxScale;
    public float originalScale = 1;
    public Label? scalePreview;
    public bool allowScalingPreview;
    public bool allowObjectManipulation = true;
    public bool scaleAllowed;

    List<Collider> colliders = [];
    bool collidersSwitchedOff;
    Action? notActiveAnymore;
    GlobalGestureListener? global;

    /// <summary>
    /// Made at first use and then kept, so that the listener removed is the one that was
    /// registered.
    /// </summary>
    GlobalGestureListener Global => global ??= new(this);

    public void SetupScaleComponent(Transform transform, float startScale, float maxScale, float minScale)
    {
        scaleTransform = transform;
        // Read before the start scale is written below, so the reset and the ratio refer to the
        // scale the transform came with. Only X counts.
        originalScale = transform.LocalScale.X;
        // Collected once: a collider added to the object later is not switched by a pinch.
        colliders = transform.SceneObject.FindAll<Collider>();
        transform.LocalScale = new(Maths.Clamp(startScale, minScale, maxScale));
        (this.minScale, this.maxScale) = (minScale, maxScale);
    }

    public void SetupScalePreview(Label? label)
    {
        if (label is null)
            return;

        (scalePreview, allowScalingPreview) = (label, true);
        ShowRatio();
    }

    /// <param name="activeEvent">Not used: a pinch's begin is not reported.</param>
    public void AddComponentActivityListener(Action? activeEvent, Action notActiveAnymore) => this.notActiveAnymore = notActiveAnymore;

    public void AllowObjectManipulation(bool allow) => allowObjectManipulation = allow;

    public void ResetToOriginalValues()
    {
        if (scaleTransform.IsAlive())
            scaleTransform.LocalScale = new(originalScale);
    }

    public void OnBeginPinch(PinchEventData eventData)
    {
        if (!allowObjectManipulation)
            return;

        scaleAllowed = true;
        foreach (var collider in colliders.Where(each => each.IsAlive()))
            collider.Enabled = false;

        collidersSwitchedOff = true;
    }

    public void OnPinch(PinchEventData eventData)
    {
        if (!scaleAllowed || !scaleTransform.IsAlive())
            return;

        // Each factor applies to the current scale, so factors compound over the events. With a
        // maximum of 2, a scale of 1.5 and a factor of 1.5 give 2.25, cut to 2, and the next event
        // starts from 2.
        scaleTransform.LocalScale = new(Maths.Clamp(scaleTransform.LocalScale.X * eventData.scaleFactor, minScale, maxScale));
        if (allowScalingPreview)
            ShowRatio();
    }

    public void OnEndPinch(PinchEventData eventData)
    {
        if (allowObjectManipulation)
        {
            // Called while scaleAllowed is still true.
            notActiveAnymore?.Invoke();
            scaleAllowed = false;
        }

        // Stands outside the permission check, so that the colliders come back even when
        // manipulation was forbidden during the pinch.
        if (collidersSwitchedOff)
        {
            foreach (var collider in colliders.Where(each => each.IsAlive()))
                collider.Enabled = true;
        }

        collidersSwitchedOff = false;
    }

    protected override void OnEnable()
    {
        if (registerAsGlobalGesture)
            Global.Register(sortOrder);
    }

    protected override void OnDisable()
    {
        if (registerAsGlobalGesture)
            Global.Remove();
    }

    void ShowRatio()
    {
        // A scale of 0.5 against an original of 1 is 50 percent and reads "1 : 2".
        if (scalePreview.IsAlive() && scaleTransform.IsAlive())
            scalePreview.Text = ScaleRatioText.Of(scaleTransform.LocalScale.X, originalScale);
    }
}
