namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>Adds and removes anchors with their notifications, and lets followers listen to them.</summary>
public sealed class TransformAnchorHandlerService(
    OnTransformAnchorAddedSignal onAdded,
    OnTransformAchorUpdatedSignal onUpdated,
    OnTransformAnchorRemovedSignal onRemoved,
    TransformAnchorModel model)
{
    /// <summary>Whether the service keeps the model up to date with the updated notifications; made once per run of the app.</summary>
    static readonly PerWorld<bool> listenerAdded = new();

    public bool AddAnchor(string anchorId, EngineTransformVO record)
    {
        if (!model.Save(anchorId, record))
        {
            Log.Error(this, $"Could not add anchorId = '{anchorId}' because it is already added. "
                + "Make sure transform Anchor is only used once or is correctly removed.");
            return false;
        }

        if (!listenerAdded.Value)
        {
            listenerAdded.Value = true;
            onUpdated.AddListener(OnAnchorUpdated);
        }

        onAdded.Dispatch(anchorId, record);
        return true;
    }

    public void OnAnchorUpdated(string anchorId, EngineTransformVO record) => model.Update(anchorId, record);

    /// <summary>Sends the removed notification, then forgets the anchor; an unknown id does nothing.</summary>
    public void RemoveAnchor(string anchorId)
    {
        if (!model.IsAnchorAlreadyAdded(anchorId))
            return;

        onRemoved.Dispatch(anchorId);
        model.Delete(anchorId);
    }

    /// <summary>The callbacks hear every anchor; an anchor already present is reported to <paramref name="onAnchorAdded"/> at once.</summary>
    public void AddListenerToAnchor(
        string anchorId,
        Action<string, EngineTransformVO> onAnchorAdded,
        Action<string, EngineTransformVO> onAnchorUpdated,
        Action<string> onAnchorRemoved)
    {
        onAdded.AddListener(onAnchorAdded);
        onUpdated.AddListener(onAnchorUpdated);
        onRemoved.AddListener(onAnchorRemoved);
        if (model.IsAnchorAlreadyAdded(anchorId))
            onAnchorAdded(anchorId, model.GetTransformOfAnchor(anchorId));
    }

    public void RemoveListenerToAnchor(
        string anchorId,
        Action<string, EngineTransformVO> onAnchorAdded,
        Action<string, EngineTransformVO> onAnchorUpdated,
        Action<string> onAnchorRemoved)
    {
        onAdded.RemoveListener(onAnchorAdded);
        onUpdated.RemoveListener(onAnchorUpdated);
        onRemoved.RemoveListener(onAnchorRemoved);
    }
}
