using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>
/// Publishes the pose of an object under an anchor id, or makes an object follow the anchor of that id, with optional
/// offsets and smoothing. The object is the one of <see cref="transformRef"/>, which may be another than the view's own.
/// </summary>
public sealed class TransformAnchorView : View
{
    public TransformAnchorSettings? settings;

    /// <summary>The pose record of the object that the view publishes or moves.</summary>
    public EngineTransformVO? transformRef;

    /// <summary>0..1: 0 lands on each pose; values near 1 barely move from the previous one.</summary>
    public float smoothing;

    /// <summary>Run after every followed pose.</summary>
    public Action? externAnchorChangedCallback;

    public bool initialyPlaced;

    Action<Promise>? initCallback;
    Action<Promise>? deinitCallback;
    Action? anchorChangedCallback;
    Vector3 lastPosition;
    Quaternion lastRotation = Quaternion.Identity;
    Vector3 lastScale = Vector3.One;
    Vector3 lastSmoothedPosition;
    Quaternion lastSmoothedRotation = Quaternion.Identity;

    public static string GetAnchorId(TransformAnchorOptions option, string customId) =>
        option == TransformAnchorOptions.NONE ? customId : option.ToString();

    public void InitRegistered(Action<Promise> init, Action<Promise> deinit, Action anchorChanged)
    {
        (initCallback, deinitCallback, anchorChangedCallback) = (init, deinit, anchorChanged);
        if (transformRef is null)
            transformRef = new(Transform, settings?.useLocalTransform ?? false);
        else
            transformRef.transformRef = transformRef.transformRef.OrNull() ?? Transform;

        if (settings is null)
            return;

        ResolveAnchorId();
        InitAnchor(new Promise());
    }

    /// <summary>Re-initialises the view with a new record and settings; the promise resolves once that is done.</summary>
    public void UpdateAnchor(EngineTransformVO record, TransformAnchorSettings newSettings, Promise promise)
    {
        (transformRef, settings) = (record, newSettings);
        ResolveAnchorId();
        var deinit = new Promise();
        deinit.Then(() => InitAnchor(promise));
        Deinit(deinit);
    }

    public void InitAnchor(Promise promise) => initCallback?.Invoke(promise);

    public void Deinit(Promise promise) => deinitCallback?.Invoke(promise);

    public void AddListener(Action callback) => externAnchorChangedCallback = callback;

    public void NotifiyListener() => externAnchorChangedCallback?.Invoke();

    /// <summary>Moves the target of the view's own record to the pose, in the space that record names.</summary>
    public void UpdateTransformTo(EngineTransformVO record)
    {
        if (transformRef?.transformRef is not { } target || !target.IsAlive() || !Enabled || settings is null)
            return;

        if (settings.applyActiveStatusOfAnchor && record.transformRef.IsAlive())
            target.SceneObject.SetActive(record.activeInHierarchy);

        var local = transformRef.useLocal;
        if (settings.applyPositionOfAnchor)
            SetPosition(target, local, record.position);

        if (settings.applyRotationOfAnchor)
            SetRotation(target, local, record.rotation);

        if (settings.applyScaleOfAnchor)
            target.LocalScale = record.scale;

        if (transformRef.transformOffset is { } offset)
            ApplyOffset(target, offset, record.transformRef);

        Smooth(target, local);
        NotifiyListener();
    }

    /// <summary>Publishes once per frame in which the pose has changed in what the settings apply.</summary>
    protected override void OnLateUpdate()
    {
        if (settings is not { transformType: TransformType.IS_ANCHOR_REFERENCE } || transformRef?.transformRef is not { } source
            || !source.IsAlive())
            return;

        var changed = (settings.applyPositionOfAnchor && !source.Position.Approximately(lastPosition))
            || (settings.applyRotationOfAnchor && !source.Rotation.Approximately(lastRotation))
            || (settings.applyScaleOfAnchor && !source.LocalScale.Approximately(lastScale));
        if (!changed)
            return;

        anchorChangedCallback?.Invoke();
        (lastPosition, lastRotation, lastScale) = (source.Position, source.Rotation, source.LocalScale);
    }

    void ResolveAnchorId() => settings!.anchorID = GetAnchorId(settings.transformAnchorOption, settings.anchorID);

    static void ApplyOffset(Transform target, EngineTransformOffset offset, Transform? anchor)
    {
        if (offset.useLocalPositionOffset)
        {
            if (!offset.applyPosOffsetRelative)
                target.LocalPosition += offset.localPositonOffset;
            else if (anchor is not null)
                target.LocalPosition = anchor.Position + anchor.Rotation * offset.localPositonOffset;
        }

        if (offset.useRotationOffset)
            target.LocalRotation *= offset.rotationOffset;

        if (!offset.useLocalScale)
            return;

        target.LocalScale = offset.localScaleOffset;
        if (offset.multiplyLocalPositionWithScaleOffset)
            target.LocalPosition *= offset.localScaleOffset;
    }

    /// <summary>Pulls the new pose back toward the previous one by <see cref="smoothing"/>; the first pose lands exactly.</summary>
    void Smooth(Transform target, bool local)
    {
        if (!initialyPlaced)
        {
            (lastSmoothedPosition, lastSmoothedRotation, initialyPlaced) = (Position(target, local), Rotation(target, local), true);
        }

        if (settings!.applyPositionOfAnchor)
            SetPosition(target, local, Vector3.Lerp(Position(target, local), lastSmoothedPosition, smoothing));

        if (settings.applyRotationOfAnchor)
            SetRotation(target, local, Quaternion.Lerp(Rotation(target, local), lastSmoothedRotation, smoothing));

        (lastSmoothedPosition, lastSmoothedRotation) = (Position(target, local), Rotation(target, local));
    }

    static Vector3 Position(Transform target, bool local) => local ? target.LocalPosition : target.Position;

    static Quaternion Rotation(Transform target, bool local) => local ? target.LocalRotation : target.Rotation;

    static void SetPosition(Transform target, bool local, Vector3 position)
    {
        if (local)
            target.LocalPosition = position;
        else
            target.Position = position;
    }

    static void SetRotation(Transform target, bool local, Quaternion rotation)
    {
        if (local)
            target.LocalRotation = rotation;
        else
            target.Rotation = rotation;
    }
}
