using Zelvo.ARKit.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>
/// Puts a user anchor of the session at the requested pose, on a new "userAnchorOnPlane" object or on the object of the
/// anchor to reuse, which keeps its object and is filed under the session's new id.
/// </summary>
public sealed class CreateArKitAnchorCommand(UserAnchorsModel userAnchorsModel, CreateArAnchorValueObject createArAnchorValueObject) : Command
{
    public const string AnchorObjectName = "userAnchorOnPlane";

    public bool updateUserAnchor;
    public SceneObject? userAnchorGO;
    public ArKitUserAnchorComponent? userAnchorComponent;

    public override void Execute()
    {
        Log.Info($"[{GetType().Name}]");
        var request = createArAnchorValueObject;
        var reused = request.anchorIDToReuse.Length > 0 ? userAnchorsModel.GetTransformOfAnchor(request.anchorIDToReuse) : null;
        updateUserAnchor = reused.IsAlive();
        userAnchorGO = updateUserAnchor ? reused!.SceneObject : CreateNewAnchorGO();
        userAnchorGO.Transform.Pose = new(request.position, request.rotation);
        CreateOrUpdateUserAnchorComponent();
        request.anchorCreatedPromise.Resolve(userAnchorComponent!.AnchorId);
    }

    public SceneObject CreateNewAnchorGO() => new(AnchorObjectName);

    public void CreateOrUpdateUserAnchorComponent()
    {
        var anchor = userAnchorComponent = userAnchorGO!.Find<ArKitUserAnchorComponent>();
        if (anchor is null)
        {
            anchor = userAnchorComponent = userAnchorGO.Add<ArKitUserAnchorComponent>();
            anchor.AnchorRemoved = userAnchorsModel.Remove;
        }
        else
        {
            // The model's removal would destroy the very object that is re-anchored here: only its entry goes.
            userAnchorsModel.userAnchors.Remove(createArAnchorValueObject.anchorIDToReuse);
            anchor.UpdateUserAnchor();
        }

        userAnchorsModel.Add(anchor.AnchorId, anchor.Transform);
        anchor.AnchorUpdated = createArAnchorValueObject.callbackAnchorUpdated;
    }

    public string GetUserAnchorId() => userAnchorComponent.OrNull()?.AnchorId ?? "";
}
