namespace Marvik.Scenes;

/// <summary>
/// Marks a note that shows over the room only for a moment, such as why a control is locked: the room's framing makes no
/// room for it, or the stove would shrink away from under it each time it shows and grow back when it goes.
/// </summary>
public sealed class PassingNote : Component;
