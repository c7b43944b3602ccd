namespace Zelvo.UIModule;

/// <summary>The physical size of the screen, from its pixels and dots per inch.</summary>
static class PhysicalScreen
{
    public const float MillimetresPerInch = 25.4f;

    /// <summary>Infinite when the screen reports no density.</summary>
    public static float DiagonalInMillimetres(Vector2 pixels, float dpi) =>
        dpi > 0 ? (pixels / dpi).Length() * MillimetresPerInch : float.PositiveInfinity;
}
