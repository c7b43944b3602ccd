using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>A request for a user anchor at a world pose, optionally replacing an earlier one.</summary>
public sealed class CreateArAnchorValueObject
{
    public Vector3 position = Vector3.Zero;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The id of an earlier user anchor that the new one replaces; empty asks for a new anchor.</summary>
    public string anchorIDToReuse = "";

    /// <summary>Resolved with the id of the anchor that now stands for the request; requesters never assume it unchanged.</summary>
    public Promise<string> anchorCreatedPromise;

    /// <summary>Called with the anchor's id each time the AR service moves the anchor.</summary>
    public Action<string> callbackAnchorUpdated;

    /// <summary>Carried with the request; no anchor command reads it.</summary>
    public bool attachToPlane;

    public CreateArAnchorValueObject(Vector3 position, string anchorIDToReuse, Promise<string> anchorCreatedPromise, Action<string> callbackAnchorUpdated) =>
        (this.position, this.anchorIDToReuse, this.anchorCreatedPromise, this.callbackAnchorUpdated) =
        (position, anchorIDToReuse, anchorCreatedPromise, callbackAnchorUpdated);

    public CreateArAnchorValueObject(
        Vector3 position, string anchorIDToReuse, Promise<string> anchorCreatedPromise, Action<string> callbackAnchorUpdated, Quaternion rotation)
        : this(position, anchorIDToReuse, anchorCreatedPromise, callbackAnchorUpdated) => this.rotation = rotation;

    public CreateArAnchorValueObject(
        Vector3 position, string anchorIDToReuse, Promise<string> anchorCreatedPromise, Action<string> callbackAnchorUpdated, Quaternion rotation,
        bool attachToPlane)
        : this(position, anchorIDToReuse, anchorCreatedPromise, callbackAnchorUpdated, rotation) => this.attachToPlane = attachToPlane;
}
