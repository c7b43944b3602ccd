namespace Zelvo.Engine.UI;

/// <summary>Keeps at most one of its running toggles on, and with <see cref="AllowSwitchOff"/> false exactly one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => toggles.Exists(static toggle => toggle.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool Holds(Toggle toggle) => IsActiveAndEnabled && toggles.Contains(toggle);

    internal bool AllowsOff(Toggle toggle) => AllowSwitchOff || toggles.Exists(other => other != toggle && other.IsOn);

    internal void TurnOffOthers(Toggle on, bool notify)
    {
        foreach (var other in toggles.ToArray())
        {
            if (other == on)
                continue;

            if (notify)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>A scene may be built with none or several on; the first one on, or the first one, wins.</summary>
    protected override void OnStart()
    {
        if (toggles.Find(static toggle => toggle.IsOn) is { } first)
            TurnOffOthers(first, notify: true);
        else if (!AllowSwitchOff && toggles is [var firstToggle, ..])
            firstToggle.IsOn = true;
    }
}
