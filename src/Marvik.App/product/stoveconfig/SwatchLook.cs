namespace Marvik.Scenes;

/// <summary>The ring of a finish swatch: ember round the chosen finish, which cannot be tapped, a light shade on hover and press.</summary>
public sealed class SwatchLook : Component
{
    public Button? Button { get; set; }
    public Image? Ring { get; set; }

    protected override void OnLateUpdate()
    {
        if (Button is null || Ring is null)
            return;

        Ring.Color = Button.CurrentState switch
        {
            SelectionState.Disabled => Theme.Ember,
            SelectionState.Highlighted => Theme.Paper.WithAlpha(0.22f),
            SelectionState.Pressed => Theme.Paper.WithAlpha(0.36f),
            _ => Theme.Paper.WithAlpha(0),
        };
    }
}
