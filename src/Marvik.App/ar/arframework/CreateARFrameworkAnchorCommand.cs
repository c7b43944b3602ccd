using Zelvo.AR;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// Makes a reference point at the requested pose and registers it as a user anchor under the point's id, replacing the anchor
/// to reuse if it still exists. The first request installs the one listener that tells each request when its point moved.
/// </summary>
public sealed class CreateARFrameworkAnchorCommand(
    ARFrameworkModel arFrameworkModel, UserAnchorsModel userAnchorsModel, CreateArAnchorValueObject createArAnchorValueObject) : Command
{
    sealed class Listener
    {
        public Dictionary<ReferencePoint, Action<string>> callbacksForARRefPointUpdate = [];
    }

    /// <summary>Set once its listener is on the reference-point manager; kept for the whole app run.</summary>
    static readonly PerWorld<Listener?> addedReferencePointChangedListener = new();

    public bool updateUserAnchor;

    public override void Execute()
    {
        var request = createArAnchorValueObject;
        if (arFrameworkModel.arReferencePointManager.OrNull() is not { } manager)
        {
            Log.Error(this, "No reference-point manager is set up: the anchor cannot be made.");
            return;
        }

        updateUserAnchor = request.anchorIDToReuse.Length > 0 && userAnchorsModel.GetTransformOfAnchor(request.anchorIDToReuse).IsAlive();
        var point = manager.AddReferencePoint(new(request.position, request.rotation));
        if (point is null)
        {
            // The requester's promise stays pending, and nothing is registered for a point that was never made.
            Log.Error(this, "The AR session made no reference point; is it running?");
            return;
        }

        if (updateUserAnchor)
            userAnchorsModel.Remove(request.anchorIDToReuse);

        point.DestroyOnRemoval = true;
        var id = point.Id.ToString();
        userAnchorsModel.Add(id, point.Transform);
        ListenerOn(manager).callbacksForARRefPointUpdate[point] = request.callbackAnchorUpdated;
        request.anchorCreatedPromise.Resolve(id);
    }

    static Listener ListenerOn(ReferencePointManager manager)
    {
        if (addedReferencePointChangedListener.Value is { } installed)
            return installed;

        var listener = addedReferencePointChangedListener.Value = new();
        manager.Changed += change => RefPointsChanged(listener, change);
        return listener;
    }

    static void RefPointsChanged(Listener listener, TrackablesChanged<ReferencePoint> change)
    {
        foreach (var point in change.Updated)
        {
            if (listener.callbacksForARRefPointUpdate.TryGetValue(point, out var callback))
                Log.Guard(point.Id.ToString(), callback);
        }
    }
}
