namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>The published poses by anchor id. The records are the publishers' own, so a re-captured record changes its entry in place.</summary>
public sealed class TransformAnchorModel
{
    readonly Dictionary<string, EngineTransformVO> anchors = [];

    /// <returns>False, with an error, when the id is taken; the first record stays.</returns>
    public bool Save(string anchorId, EngineTransformVO record)
    {
        if (anchors.TryAdd(anchorId, record))
            return true;

        Log.Error(this, $"Cannot add another transform for anchorID '{anchorId}' because it is already added.");
        return false;
    }

    public void Update(string anchorId, EngineTransformVO record)
    {
        if (!anchors.ContainsKey(anchorId))
        {
            Log.Error(this, $"Cannot update anchorID '{anchorId}' because it was not added or is already removed.");
            return;
        }

        anchors[anchorId] = record;
    }

    public void Delete(string anchorId) => anchors.Remove(anchorId);

    public bool IsAnchorAlreadyAdded(string anchorId) => anchors.ContainsKey(anchorId);

    public EngineTransformVO GetTransformOfAnchor(string anchorId) => anchors[anchorId];
}
