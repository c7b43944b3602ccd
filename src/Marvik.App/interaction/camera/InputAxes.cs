namespace Zelvo.OrbitKameraModule;

/// <summary>The mouse as input axes: a tenth of a wheel notch or of a pixel moved per unit, as rigs tuned for such axes expect.</summary>
static class InputAxes
{
    const float Sensitivity = 0.1f;

    /// <summary>Positive away from the user.</summary>
    public static float ScrollWheel => Input.Wheel.Y * Sensitivity;

    public static float MouseX => Input.MouseDelta.X * Sensitivity;

    public static float MouseY => Input.MouseDelta.Y * Sensitivity;
}
