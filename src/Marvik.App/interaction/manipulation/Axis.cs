/// <summary>An axis of an object's own, local frame.</summary>
public enum Axis { x = 0, y = 1, z = 2 }
