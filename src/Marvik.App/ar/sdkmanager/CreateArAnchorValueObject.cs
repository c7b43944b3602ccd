using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// A request for a user anchor. The anchor command resolves <see cref="anchorCreatedPromise"/> with the id that now stands
/// for the request, which may differ from <see cref="anchorIDToReuse"/>, and calls <see cref="callbackAnchorUpdated"/> on
/// each move of the anchor.
/// </summary>
public sealed class CreateArAnchorValueObject
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>An earlier anchor that the new one replaces; empty asks for a new one.</summary>
    public string anchorIDToReuse = "";

    public Promise<string> anchorCreatedPromise;
    public Action<string> callbackAnchorUpdated;

    /// <summary>Carried with the request; no anchor command reads it.</summary>
    public bool attachToPlane;

    public CreateArAnchorValueObject(
        Vector3 position, string? anchorIDToReuse, Promise<string> anchorCreatedPromise, Action<string> callbackAnchorUpdated)
    {
        this.position = position;
        this.anchorIDToReuse = anchorIDToReuse ?? "";
        this.anchorCreatedPromise = anchorCreatedPromise;
        this.callbackAnchorUpdated = callbackAnchorUpdated;
    }

    public CreateArAnchorValueObject(
        Vector3 position, Quaternion rotation, string? anchorIDToReuse, Promise<string> anchorCreatedPromise,
        Action<string> callbackAnchorUpdated)
        : this(position, anchorIDToReuse, anchorCreatedPromise, callbackAnchorUpdated) => this.rotation = rotation;

    public CreateArAnchorValueObject(
        Vector3 position, Quaternion rotation, string? anchorIDToReuse, Promise<string> anchorCreatedPromise,
        Action<string> callbackAnchorUpdated, bool attachToPlane)
        : this(position, rotation, anchorIDToReuse, anchorCreatedPromise, callbackAnchorUpdated) => this.attachToPlane = attachToPlane;
}
