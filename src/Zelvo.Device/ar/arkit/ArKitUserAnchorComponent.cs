namespace Zelvo.ARKit.Sdk;

/// <summary>
/// Keeps its object at a user anchor of the session: added, it registers one at the object's pose; destroyed, it removes
/// it. When the session removes the anchor the removal callback hears its id and the object goes.
/// </summary>
public sealed class ArKitUserAnchorComponent : Component
{
    public string AnchorId { get; private set; } = "";

    public Action<string>? AnchorRemoved { get; set; }

    public Action<string>? AnchorUpdated { get; set; }

    protected override void OnWake()
    {
        AnchorId = ARKitSession.Current.AddUserAnchor(Transform.Pose);
        ARKitSession.Current.UserAnchorRemoved += OnRemoved;
    }

    /// <summary>A new anchor at the object's present pose, under a new id; the old one goes without a report.</summary>
    public void UpdateUserAnchor()
    {
        var old = AnchorId;
        AnchorId = "";
        ARKitSession.Current.RemoveUserAnchor(old);
        AnchorId = ARKitSession.Current.AddUserAnchor(Transform.Pose);
    }

    protected override void OnDestroy()
    {
        ARKitSession.Current.UserAnchorRemoved -= OnRemoved;
        ARKitSession.Current.RemoveUserAnchor(AnchorId);
    }

    void OnRemoved(string id)
    {
        if (id != AnchorId)
            return;

        AnchorRemoved?.Invoke(id);
        SceneObject.Destroy();
    }
}
