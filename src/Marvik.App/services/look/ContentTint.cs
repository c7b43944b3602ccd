namespace Marvik.Scenes;

/// <summary>Colours the texts and icons of a control by its state: faded while it cannot be used, another colour while a toggle is on.</summary>
public sealed class ContentTint : Component
{
    const float DisabledAlpha = 0.35f;

    SelectionState shownState = (SelectionState)(-1);
    bool shownOn;

    public Selectable? Target { get; set; }
    public Color Normal { get; set; } = Theme.Ink;

    /// <summary>The colour while the target, a toggle, is on; <see cref="Normal"/> when null.</summary>
    public Color? On { get; set; }

    /// <summary>The colour while the target cannot be used; <see cref="Normal"/> faded when null.</summary>
    public Color? Disabled { get; set; }

    protected override void OnLateUpdate()
    {
        if (Target is null)
            return;

        var (state, on) = (Target.CurrentState, Target is Toggle { IsOn: true });
        if (state == shownState && on == shownOn)
            return;

        (shownState, shownOn) = (state, on);
        var color = on && On is { } onColor ? onColor : Normal;
        if (state == SelectionState.Disabled)
            color = Disabled ?? color.WithAlpha(color.A * DisabledAlpha);

        foreach (var label in SceneObject.FindAllInChildren<Label>(includeInactive: true))
        {
            if (!KeepsOwnColours(label))
                label.Color = color;
        }
    }

    bool KeepsOwnColours(Label label)
    {
        for (var node = label.Transform; node is not null && node != Transform; node = node.Parent)
        {
            if (node.SceneObject.Find<OwnColours>() is not null)
                return true;
        }

        return false;
    }
}
