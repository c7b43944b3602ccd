namespace Marvik.Scenes;

/// <summary>How a button looks: the shades of its plate per state, and the colour of its text and icon.</summary>
/// <param name="DisabledContent">The text's colour while the button cannot be used; the usual one faded when null.</param>
public sealed record ButtonLook(ColorBlock Plate, Color Content, Color? DisabledContent = null);
