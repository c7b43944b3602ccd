namespace Marvik.ContentBuilder.Preview;

/// <summary>
/// How a preview looks at a stove: the camera's turn about it (0 from the front), the finish, the floor plate shown (none
/// by default), whether the pipe stands on it and whether the fire burns; and which of the bundle's templates it draws
/// (its first by default). With <paramref name="Room"/> the living room stands round the stove and the pipe runs on into
/// its ceiling.
/// </summary>
public sealed record PreviewOptions(float AngleDegrees = 35, string? Finish = null, string? Plate = null, bool Pipe = false, bool Fire = true, int Width = 480, int Height = 600, string? Template = null, bool Room = false);
