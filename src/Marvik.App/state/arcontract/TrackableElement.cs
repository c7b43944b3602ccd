namespace Zelvo.Voz;

/// <summary>One element that an image brings.</summary>
[Serializable]
public sealed class TrackableElement
{
    /// <summary>Added as soon as its image is found.</summary>
    public bool initOnFound = true;

    /// <summary>Survives a state change into <see cref="stayAliveOnStateTransitionToIfStayAliveIsTrue"/>.</summary>
    public bool stayAlive;

    public StateEnum stayAliveOnStateTransitionToIfStayAliveIsTrue = StateEnum.NotARState;

    /// <summary>The element's key.</summary>
    public AbstractElementSettingsAsset? abstractElementSO;

    /// <summary>Whether a change into <paramref name="newState"/> removes it.</summary>
    public bool DiesOnTransitionTo(StateEnum newState) => !stayAlive || stayAliveOnStateTransitionToIfStayAliveIsTrue != newState;
}

/// <summary>One image, named as the AR framework reports it, and its elements.</summary>
[Serializable]
public sealed class TrackableElements
{
    public string trackableID = "";
    public List<TrackableElement> trackableElements = [];
}
