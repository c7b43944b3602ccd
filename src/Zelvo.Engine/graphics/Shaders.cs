namespace Zelvo.Engine;

/// <summary>The shaders that renderers know, and the material properties that they read.</summary>
public static class Shaders
{
    /// <summary>Metal and roughness: base colour, metal, roughness, normals, occlusion and emission.</summary>
    public const string Standard = "Standard";

    /// <summary>
    /// Clear or tinted glass that mirrors its surroundings and lets the light through: <see cref="Color"/> tints what shows
    /// through and its alpha darkens it (0 clear); <see cref="Roughness"/> blurs the reflection.
    /// </summary>
    public const string Glass = "Glass";

    /// <summary>Colour and picture only, unlit; for flames, glows and markers.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Invisible but for the shadows that fall on it: a floor under a stove in a camera's picture.</summary>
    public const string ShadowGrounded = "Custom/Shadow-Grounded";

    public const string Color = "_Color";
    public const string MainTex = "_MainTex";
    public const string Metallic = "_Metallic";
    public const string Roughness = "_Roughness";

    /// <summary>Metal in blue, roughness in green, as modelling tools write them.</summary>
    public const string MetallicRoughnessMap = "_MetallicRoughnessMap";

    public const string NormalMap = "_BumpMap";
    public const string NormalScale = "_BumpScale";
    public const string OcclusionMap = "_OcclusionMap";
    public const string EmissionColor = "_EmissionColor";
    public const string EmissionMap = "_EmissionMap";

    /// <summary>
    /// 0 to 1: how deeply the glow breathes, unevenly over time and from place to place on the surface, as embers do; 0 glows
    /// steadily.
    /// </summary>
    public const string EmberPulse = "_EmberPulse";

    /// <summary>Pixels whose alpha lies below it are not drawn.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>0 opaque, 1 blended by alpha; for <see cref="Unlit"/> also 2, added to what lies behind (flames, glows).</summary>
    public const string Transparent = "_Transparent";

    public const string ShadowStrength = "_ShaddowStrength";

    /// <summary>1 to draw both sides, the back lit as seen from behind; 0 draws the front only.</summary>
    public const string DoubleSided = "_DoubleSided";

    /// <summary>
    /// The texture set that a map reads: 0 the first, 1 the second. Without it the occlusion map reads the second and the
    /// others the first; a mesh without a second set lends the first.
    /// </summary>
    public static string UvSet(string map) => map + "_UV";

    /// <summary>
    /// How a map's texture coordinates are moved before it is read: the first row of a 2 x 3 matrix in xyz, which gives u,
    /// as <see cref="UvRowV"/> gives v. Without them the coordinates stay as they are.
    /// </summary>
    public static string UvRowU(string map) => map + "_U";

    /// <inheritdoc cref="UvRowU"/>
    public static string UvRowV(string map) => map + "_V";
}
