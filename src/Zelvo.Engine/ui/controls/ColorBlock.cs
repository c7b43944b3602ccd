namespace Zelvo.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>The colours that a control gives its target graphic in each state.</summary>
/// <param name="ColorMultiplier">Scales the red, green and blue of every state; alpha stays as given.</param>
/// <param name="FadeDuration">Seconds of a change between states; 0 changes at once.</param>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float ColorMultiplier = 1,
    float FadeDuration = 0.1f)
{
    /// <summary>The usual shades of a colour: a little darker on hover and selection, darker pressed, faded disabled.</summary>
    public static ColorBlock Around(Color normal) => new(
        normal,
        normal * new Color(0.96f, 0.96f, 0.96f),
        normal * new Color(0.78f, 0.78f, 0.78f),
        normal * new Color(0.96f, 0.96f, 0.96f),
        normal * new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state)
    {
        var color = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        return new(color.R * ColorMultiplier, color.G * ColorMultiplier, color.B * ColorMultiplier, color.A);
    }
}
