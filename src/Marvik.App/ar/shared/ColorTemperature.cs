namespace Zelvo.ARShared;

/// <summary>The colour of a light of a correlated colour temperature, in kelvin (1000 to 40000), as a black body glows.</summary>
public static class ColorTemperature
{
    public static Color ToColor(float kelvin)
    {
        var t = Math.Clamp(kelvin, 1000, 40000) / 100;
        var red = t <= 66 ? 255 : 329.698727446f * MathF.Pow(t - 60, -0.1332047592f);
        var green = t <= 66 ? 99.4708025861f * MathF.Log(t) - 161.1195681661f : 288.1221695283f * MathF.Pow(t - 60, -0.0755148492f);
        var blue = t >= 66 ? 255 : t <= 19 ? 0 : 138.5177312231f * MathF.Log(t - 10) - 305.0447927307f;
        return new(Channel(red), Channel(green), Channel(blue));
    }

    static float Channel(float value) => Math.Clamp(value, 0, 255) / 255;
}
