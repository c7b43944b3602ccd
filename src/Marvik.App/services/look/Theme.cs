namespace Marvik.Scenes;

/// <summary>The look of the showroom: a maker's catalogue, calm and warm, on an 8-unit grid.</summary>
public static class Theme
{
    public static Color Paper { get; } = Color.Hex(0xF4F1EC);
    public static Color Ink { get; } = Color.Hex(0x1E1C1A);
    public static Color Graphite { get; } = Color.Hex(0x26231F);
    public static Color Muted { get; } = Color.Hex(0x8A847C);
    public static Color Ember { get; } = Color.Hex(0xE2582B);

    /// <summary>Cards and sheets that stand on the paper.</summary>
    public static Color Card { get; } = Color.Hex(0xFBFAF7);

    /// <summary>Thin lines between parts of a panel.</summary>
    public static Color Rule { get; } = Color.Hex(0xE2DDD5);

    /// <summary>Text and icons on graphite.</summary>
    public static Color OnGraphite { get; } = Color.Hex(0xF4F1EC);

    public static Color Shadow { get; } = new(0.12f, 0.1f, 0.08f, 0.18f);

    /// <summary>The grid that every distance and size is a multiple of.</summary>
    public const float Unit = 8;

    /// <summary>The smallest side of anything a finger is meant to hit.</summary>
    public const float TouchTarget = 48;

    public const float CardRadius = 16;
    public const float ControlRadius = 12;

    public const string Family = "Inter";

    public static FontStyle Display(float size = 32) => new(Family, size, FontWeight.SemiBold);
    public static FontStyle Heading(float size = 20) => new(Family, size, FontWeight.SemiBold);
    public static FontStyle Body(float size = 15) => new(Family, size);
    public static FontStyle Emphasis(float size = 15) => new(Family, size, FontWeight.Medium);
    public static FontStyle Caption(float size = 12) => new(Family, size, FontWeight.Medium);
    public static FontStyle Icon(float size = 24) => new(FontStyle.IconFamily, size);
}
