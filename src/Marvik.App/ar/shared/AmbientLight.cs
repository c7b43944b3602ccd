namespace Zelvo.ARShared;

/// <summary>Lights the scene's tri-light ambient by an estimated colour: the sky takes it whole, the equator a quarter, the ground a tenth.</summary>
public static class AmbientLight
{
    public static void UseTrilight() => RenderSettings.AmbientMode = AmbientMode.Trilight;

    public static void Apply(Color colour, Image? debugImage = null)
    {
        RenderSettings.AmbientSkyColor = colour;
        RenderSettings.AmbientEquatorColor = colour * 0.25f;
        RenderSettings.AmbientGroundColor = colour * 0.1f;
        if (debugImage.IsAlive())
            debugImage.Color = colour;
    }
}
