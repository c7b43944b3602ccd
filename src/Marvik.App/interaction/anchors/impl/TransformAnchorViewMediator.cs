/*
 * Connects one view to the anchor service in the role its settings name. Registration hands the
 * view three callbacks, and the view runs Init at once if it has settings. A publisher stores its
 * record through the service, then sends pose and activity changes out through the updated signal.
 * A follower subscribes through the service and passes the records that carry its own id to the
 * view.
 */
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>
/// Publishes its view's pose as an anchor, or lets it follow one. A publisher refused for an id that another already
/// holds fails its init promise and afterwards neither publishes nor removes that other's anchor.
/// </summary>
public sealed class TransformAnchorViewMediator(
    TransformAnchorView view,
    TransformAnchorHandlerService service,
    TransformAnchorModel model,
    OnTransformAchorUpdatedSignal onUpdated) : Mediator
{
    bool initialised;
    bool published;
    SceneObjectDisabledEvents? activityEvents;

    TransformAnchorSettings Settings => view.settings!;

    string AnchorId => Settings.anchorID;

    protected override void OnRegister() => view.InitRegistered(Init, Deinit, OnAnchorChanged);

    protected override void OnRemove()
    {
        if (view.settings is null)
            return;

        if (Settings.transformType == TransformType.IS_ANCHOR_REFERENCE && published && model.IsAnchorAlreadyAdded(AnchorId))
            service.RemoveAnchor(AnchorId);
        else if (Settings.transformType == TransformType.LISTENS_TO_ANCHOR_REFERENCE)
            StopListening();
    }

    void Init(Promise promise)
    {
        switch (Settings.transformType)
        {
            case TransformType.LISTENS_TO_ANCHOR_REFERENCE:
                // If the anchor already exists, OnAdded runs inside this call, so the view is
                // handed its first pose before the promise resolves.
                service.AddListenerToAnchor(AnchorId, OnAdded, OnUpdated, OnRemoved);
                initialised = true;
                promise.Resolve();
                return;
            case TransformType.IS_ANCHOR_REFERENCE:
                Publish(promise);
                return;
            default:
                Log.Error(this, $"Option not yet implemented for '{Settings.transformType}'.");
                if (initialised)
                    promise.Resolve();

                return;
        }
    }

    void Publish(Promise promise)
    {
        var record = view.transformRef!;
        // A missing or dead target falls back to the view's own transform; storing it in the
        // record lets Republish read the same object later.
        var source = record.transformRef = record.transformRef.OrNull() ?? view.Transform;

        // Followers that take over the active state must not vanish under an active anchor.
        record.activeInHierarchy = source.SceneObject.ActiveInHierarchy;
        initialised = published = service.AddAnchor(AnchorId, record);
        if (!published)
        {
            promise.ReportFail(new InvalidOperationException($"The anchor id '{AnchorId}' is already published by another view."));
            return;
        }

        // The record's object may differ from the view's and may change between inits, so the
        // reporter is reused only while it is alive and on the same object.
        if (activityEvents.OrNull()?.SceneObject != source.SceneObject || !activityEvents.IsAlive())
            activityEvents = source.SceneObject.Add<SceneObjectDisabledEvents>();

        activityEvents.callback = OnActiveStatusChanged;
        promise.Resolve();
    }

    void Deinit(Promise promise)
    {
        if (Settings.transformType == TransformType.IS_ANCHOR_REFERENCE && published)
            service.RemoveAnchor(AnchorId);

        published = false;
        // UpdateAnchor waits for this promise before it calls InitAnchor, so it resolves for
        // followers and refused publishers too.
        promise.Resolve();
    }

    void OnAnchorChanged()
    {
        if (published)
            Republish(view.transformRef!.activeInHierarchy);
    }

    void OnActiveStatusChanged(bool active)
    {
        if (published)
            Republish(active);
    }

    void Republish(bool active)
    {
        var record = view.transformRef!;
        record.OverrideCurrentWith(record.transformRef!, Settings.useLocalTransform);
        // Set after the pose capture, so that the state passed in is the one sent, whatever the
        // capture wrote.
        record.activeInHierarchy = active;
        onUpdated.Dispatch(AnchorId, record);
    }

    void OnAdded(string anchorId, EngineTransformVO record) => Follow(anchorId, record);

    void OnUpdated(string anchorId, EngineTransformVO record) => Follow(anchorId, record);

    void Follow(string anchorId, EngineTransformVO record)
    {
        if (anchorId == AnchorId)
            view.UpdateTransformTo(record);
    }

    /// <summary>The follower stops following the id until it is initialised again.</summary>
    void OnRemoved(string anchorId)
    {
        if (anchorId == AnchorId)
            StopListening();
    }

    /// <summary>
    /// Delegates made from the same methods of this instance compare equal, so these match the ones
    /// Init added.
    /// </summary>
    void StopListening() => service.RemoveListenerToAnchor(AnchorId, OnAdded, OnUpdated, OnRemoved);
}
