/// <summary>The kind of AR plane an object is moved over.</summary>
public enum ARPlaneType { FLOOR = 0, WALL = 1, CEILING = 2 }
