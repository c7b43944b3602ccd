/*
 * Feeds image-target poses into the transform anchors. Each target gets a record of its transform
 * and the pose last published; the add signal creates it, and the remove signal or a dead
 * transform ends it. Every publication goes through DispatchUpdateTransform, which renews the pose
 * that the late update compares against.
 */
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.sdkManager;

/// <summary>
/// Publishes each image target's world pose under its name: once when the target is added, again in every late update in
/// which it has moved or turned, and on request. A target whose transform is gone is dropped.
/// </summary>
public sealed class ImageTargetsAnchorManagerViewMediator(
    ImageTargetsModel imageTargetsModel, AddOrUpdateTransformAnchorSignal addOrUpdateTransformAnchorSignal) : Mediator
{
    /// <summary>
    /// For unit quaternions the dot is the cosine of half the angle between them, so 0.999999 is a
    /// turn of about 0.16 degrees.
    /// </summary>
    const float TurnedBelowDot = 0.999999f;

    public sealed class TransformToSnychronize(Transform transform, string anchorID)
    {
        public Vector3 lastPosition;
        public readonly Transform transform = transform;
        public readonly string anchorID = anchorID;
        public Quaternion lastRotation = Quaternion.Identity;
    }

    public readonly List<TransformToSnychronize> transformsToSnychronize = [];

    protected override void OnRegister()
    {
        // Targets added before this mediator registered are picked up here, as their added signal
        // has already passed.
        foreach (var name in imageTargetsModel.GetAllAddedImageTargetNames().ToList())
            OnImageTargetAdded(name);
    }

    [ListensTo(typeof(ImageTargetTransformAddedSignal))]
    public void OnImageTargetAdded(string name)
    {
        if (imageTargetsModel.GetTransform(name) is not { } transform)
            return;

        var record = new TransformToSnychronize(transform, name);
        transformsToSnychronize.Add(record);
        DispatchUpdateTransform(record);
    }

    [ListensTo(typeof(ImageTargetTransformRemovedSignal))]
    public void OnImageTargetRemoved(string name) => transformsToSnychronize.RemoveAll(record => record.anchorID == name);

    [ListensTo(typeof(ImageTargetTransformForceUpdateSignal))]
    public void OnImageTargetTransformForceUpdateSignal(string name)
    {
        // Skips the movement test, so an unmoved target is published too; an unknown name or a
        // dead transform does nothing.
        if (transformsToSnychronize.Find(record => record.anchorID == name) is { } record && record.transform.IsAlive())
            DispatchUpdateTransform(record);
    }

    public void DispatchUpdateTransform(TransformToSnychronize record)
    {
        addOrUpdateTransformAnchorSignal.Dispatch(record.anchorID, new EngineTransformVO(record.transform, useLocal: false));
        (record.lastPosition, record.lastRotation) = (record.transform.Position, record.transform.Rotation);
    }

    protected override void OnLateUpdate()
    {
        // Dead transforms go first, because the loop below reads each record's position and
        // rotation.
        transformsToSnychronize.RemoveAll(record => !record.transform.IsAlive());
        // Iterates over a copy, so a listener that adds or removes a target during the dispatch
        // does not break the loop.
        foreach (var record in transformsToSnychronize.ToList())
        {
            // The limit is on the squared distance: 1e-10 means 0.00001 units. Slow drift still
            // gets through, since it adds up against the last published pose, not the last
            // frame's.
            var moved = Vector3.DistanceSquared(record.transform.Position, record.lastPosition) >= 1e-10f;
            // The absolute value is needed because a quaternion and its negation are the same
            // rotation.
            if (moved || MathF.Abs(Quaternion.Dot(record.transform.Rotation, record.lastRotation)) <= TurnedBelowDot)
                DispatchUpdateTransform(record);
        }
    }
}
