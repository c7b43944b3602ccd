namespace Zelvo.sdkManager;

/// <summary>
/// Every user anchor by its id. The anchor command makes an anchor's scene object; once registered here, this model is
/// the one that destroys it.
/// </summary>
public sealed class UserAnchorsModel(UserAnchorsRemovedSignal userAnchorsRemovedSignal)
{
    public readonly Dictionary<string, Transform> userAnchors = [];

    /// <summary>The id of the anchor added last.</summary>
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

    /// <summary>Leaves <see cref="anchorIDToReUse"/> as it is.</summary>
    public void Remove(string id)
    {
        if (!userAnchors.TryGetValue(id, out var anchor))
            return;

        userAnchorsRemovedSignal.Dispatch(id);
        anchor.SceneObject.DestroyIfNotNull();
        userAnchors.Remove(id);
    }

    public void RemoveAllUserAnchors()
    {
        foreach (var (id, anchor) in userAnchors.ToList())
        {
            userAnchorsRemovedSignal.Dispatch(id);
            anchor.SceneObject.DestroyIfNotNull();
        }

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
}
