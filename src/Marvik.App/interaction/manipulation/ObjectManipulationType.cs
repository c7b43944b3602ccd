/// <summary>
/// Tells moving, turning and resizing an object apart, with fixed values.
/// </summary>
public enum ObjectManipulationType { TRANSLATION = 0, ROTATION = 1, SCALE = 2 }
