namespace Marvik.Scenes;

/// <summary>How a button looks: the shades of its plate per state, and the colour of its text and icon.</summary>
public sealed record ButtonLook(ColorBlock Plate, Color Content);
