namespace Marvik.ContentBuilder.Preview;

/// <summary>How a preview looks at a stove: the camera's turn about it (0 from the front), the finish and the floor plate shown.</summary>
public sealed record PreviewOptions(float AngleDegrees = 0, string? Finish = null, string Plate = "Plate_Stone", int Width = 480, int Height = 600);
