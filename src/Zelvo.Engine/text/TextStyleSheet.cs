namespace Zelvo.Engine;

/// <summary>What a named style changes in the text it wraps; null leaves that part as it was.</summary>
/// <param name="Opening">Shown before the styled text, in the style.</param>
/// <param name="Closing">Shown after the styled text, in the style.</param>
public sealed record TextStyle(
    FontWeight? Weight = null,
    float? Size = null,
    Color? Color = null,
    bool Underline = false,
    bool? Italic = null,
    string? Family = null,
    string Opening = "",
    string Closing = "");

/// <summary>The styles that <c>&lt;style="Name"&gt;</c> tags refer to. Names are case-sensitive.</summary>
public sealed class TextStyleSheet
{
    static readonly PerWorld<TextStyleSheet> shared = new(() => new());

    readonly Dictionary<string, TextStyle> styles = [];

    /// <summary>The world's sheet, which labels use unless given their own.</summary>
    public static TextStyleSheet Default => shared.Value;

    /// <summary>Grows with every change, so that labels know to lay out again.</summary>
    public int Revision { get; private set; }

    /// <summary>Adds a style or replaces the one of that name.</summary>
    public TextStyleSheet Set(string name, TextStyle style)
    {
        styles[name] = style;
        Revision++;
        return this;
    }

    public TextStyle? Find(string name) => styles.GetValueOrDefault(name);
}
