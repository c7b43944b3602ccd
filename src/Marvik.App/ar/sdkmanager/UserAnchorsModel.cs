namespace Zelvo.sdkManager;

/// <summary>
/// The one registry of user anchors: id to the transform of the anchor's object. Once registered, the model is the one that
/// destroys an anchor's object.
/// </summary>
public sealed class UserAnchorsModel(UserAnchorsRemovedSignal userAnchorsRemovedSignal)
{
    public Dictionary<string, Transform> userAnchors { get; } = [];

    /// <summary>The id added last; emptied by <see cref="RemoveAllUserAnchors"/>.</summary>
    public string anchorIDToReUse = "";

    public void Add(string id, Transform anchor)
    {
        if (!userAnchors.TryAdd(id, anchor))
        {
            Log.Error(this, "Transform with the same userAnchorID is already added");
            return;
        }

        anchorIDToReUse = id;
    }

    public void ExchangeUserAnchorTransform(string id, Transform anchor)
    {
        if (!userAnchors.ContainsKey(id))
        {
            Log.Error(this, $"Cannot exchange userAnchorTransform with id = '{id}' because id not present in the first place.");
            return;
        }

        userAnchors[id] = anchor;
    }

    public void Remove(string id)
    {
        if (!userAnchors.TryGetValue(id, out var anchor))
            return;

        Drop(id, anchor);
        userAnchors.Remove(id);
    }

    public void RemoveAllUserAnchors()
    {
        foreach (var (id, anchor) in userAnchors.ToArray())
            Drop(id, anchor);

        anchorIDToReUse = "";
        userAnchors.Clear();
    }

    public Transform? GetTransformOfPreviousAnchor()
    {
        if (anchorIDToReUse.Length == 0)
            Log.Warning(this, "No previous anchor id is added. Returning null");

        return GetTransformOfAnchor(anchorIDToReUse);
    }

    public Transform? GetTransformOfAnchor(string id) => userAnchors.GetValueOrDefault(id);

    public bool IsAnyUserAnchorAdded() => userAnchors.Count > 0;

    void Drop(string id, Transform anchor)
    {
        userAnchorsRemovedSignal.Dispatch(id);
        if (anchor.SceneObject.IsAlive())
            anchor.SceneObject.Destroy();
    }
}
