namespace Zelvo.Voz;

/// <summary>What a trigger found before it changed anything, for going back to it.</summary>
public sealed class Situation(StateEnum state, List<AbstractElementSettingsAsset> elements, bool useBlending, bool changedOrientation)
{
    /// <summary>The settings assets that were current or being loaded.</summary>
    public List<AbstractElementSettingsAsset> elements = elements;

    public StateEnum state = state;

    /// <summary>The trigger restricted the orientation; set only once it really did.</summary>
    public bool changedOrientation = changedOrientation;

    public bool useBlending = useBlending;
}
