/*
 * Anchors content at the hit that HitTestOnARCorePlaneCommand stored in the model. Execute first
 * settles whether an id is reused, then CreateNewAnchor or UpdateAnchor fills _userAnchor, and its
 * transform is added to the user anchors or exchanged there. The promise gets the id last, once
 * the model holds the new transform.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Makes a session anchor at the last accepted hit, on its trackable; the request's own pose is not used. A reuse keeps
/// the anchor's id and replaces its anchor; an id the model does not know gets a new anchor of its own.
/// </summary>
public sealed class CreateARCoreAnchorCommand(
    UserAnchorsModel userAnchorsModel, ARCoreModel arCoreModel, CreateArAnchorValueObject createArAnchorValueObject) : Command
{
    ARCoreAnchorWrapper? _userAnchor;
    string _anchorId = "";

    public override void Execute()
    {
        var request = createArAnchorValueObject;
        // The trackable stands for the whole hit: the hit test stores it together with lastHit,
        // and destroying the session clears both.
        if (arCoreModel.lastPlaneTrackable is null)
        {
            Log.Error(this, "No hit test was accepted yet: there is nothing to put the anchor on.");
            return;
        }

        var reuse = request.anchorIDToReuse;
        if (reuse.Length > 0 && userAnchorsModel.GetTransformOfAnchor(reuse) is null)
        {
            Log.Warning(this, $"No anchor with id = '{reuse}' is known; a new one is made.");
            reuse = "";
        }

        if (reuse.Length == 0)
        {
            if (!CreateNewAnchor())
                return;

            userAnchorsModel.Add(_anchorId, _userAnchor!.Transform);
        }
        else
        {
            _anchorId = reuse;
            if (!UpdateAnchor())
                return;

            userAnchorsModel.ExchangeUserAnchorTransform(_anchorId, _userAnchor!.Transform);
        }

        request.anchorCreatedPromise.Resolve(_anchorId);
    }

    bool CreateNewAnchor()
    {
        var anchor = ARCoreDevice.CreateAnchor(arCoreModel.lastPlaneTrackable!, arCoreModel.lastHit.Pose);
        if (anchor is null)
        {
            Log.Error(this, "There is no session to make the anchor in.");
            return false;
        }

        // _anchorId is already filled on a reuse and is kept, so a reused id does not match the
        // new anchor's native handle. Only a first-time anchor takes its id from the handle.
        if (_anchorId.Length == 0)
            _anchorId = anchor.NativeHandle.ToString();

        _userAnchor = anchor.SceneObject.Add<ARCoreAnchorWrapper>();
        _userAnchor.Init(anchor, _anchorId, createArAnchorValueObject.callbackAnchorUpdated);
        return true;
    }

    bool UpdateAnchor()
    {
        // The transform cannot be null here, since Execute drops an unknown id before choosing
        // this path.
        var old = userAnchorsModel.GetTransformOfAnchor(_anchorId)!.SceneObject.Find<ARCoreAnchorWrapper>();
        if (old is null)
        {
            Log.Error(this, $"Failed to update anchor with id = '{_anchorId}'. No Anchor component found on transform.");
            return false;
        }

        // The new anchor is made before the old one is destroyed, so a failure leaves the old
        // anchor and the model's entry as they were.
        if (!CreateNewAnchor())
            return false;

        old.DestroyAnchor();
        return true;
    }
}
