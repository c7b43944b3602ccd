namespace Marvik.Scenes;

/// <summary>Marks a part that rides on a control but keeps its own colours: <see cref="ContentTint"/> leaves its texts and icons alone.</summary>
public sealed class OwnColours : Component;
