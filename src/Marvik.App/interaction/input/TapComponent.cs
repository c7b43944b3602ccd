using Zelvo.InputModule.Api;

/// <summary>A selection toggle: each single tap flips it and reports the object and its new state.</summary>
public sealed class TapComponent : Component, ITapHandler
{
    public bool isSelectedOnStart;

    /// <summary>Deselects, and reports it, when the component is disabled while selected.</summary>
    public bool onDisableNotSelected = true;

    public bool isSelected;
    public OnTappedEvent tappedEvent = new();

    /// <summary>Only a first tap counts: a second quick tap on the same object does nothing.</summary>
    public void OnTap(TapEventData eventData)
    {
        if (eventData.tapCount != 1)
            return;

        eventData.SelectedObject = SceneObject;
        isSelected = !isSelected;
        tappedEvent.Invoke(eventData.SelectedObject, isSelected);
    }

    protected override void OnStart() => isSelected = isSelectedOnStart;

    protected override void OnDisable()
    {
        if (!onDisableNotSelected || !isSelected)
            return;

        isSelected = false;
        tappedEvent.Invoke(SceneObject, false);
    }

    /// <summary>The tapped object and its new selected state.</summary>
    public sealed class OnTappedEvent : EngineEvent<SceneObject?, bool>;
}
