namespace Marvik.ContentBuilder.Drawings;

/// <summary>A stove's measures in whole millimetres, as its drawing gives them.</summary>
/// <param name="Height">From the floor to the top of the flue collar.</param>
/// <param name="FlueFromBack">From the back of the stove to the middle of the flue outlet.</param>
public sealed record Measures(int Width, int Height, int Depth, int PipeDiameter, int FlueFromBack)
{
    public static Measures Of(Bounds body, Vector3 flueTop, float pipeRadius) => new(
        Millimetres(body.Size.X), Millimetres(body.Max.Y), Millimetres(body.Size.Z), Millimetres(2 * pipeRadius), Millimetres(flueTop.Z - body.Min.Z));

    static int Millimetres(float metres) => (int)MathF.Round(metres * 1000);
}
