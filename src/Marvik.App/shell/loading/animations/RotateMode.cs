/// <summary>How a turn toward an angle goes: the shortest way, or all the way round, past full turns.</summary>
public enum RotateMode { Shortest, BeyondFullTurn }
