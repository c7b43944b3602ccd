namespace Marvik.Scenes;

/// <summary>The looks of the controls, with the hover, pressed and disabled shades of each.</summary>
public static class Looks
{
    const float Fade = 0.12f;

    /// <summary>The one call to action of a screen. Disabled, its plate turns pale, so its text turns dark to stay legible.</summary>
    public static ButtonLook Primary { get; } =
        new(Shades(Theme.Ember, Color.Hex(0xEA6A3F), Color.Hex(0xC94A21), Theme.Rule), Theme.Paper, Theme.Ink.WithAlpha(0.35f));

    public static ButtonLook Secondary { get; } = new(Shades(Theme.Paper, Color.Hex(0xECE7DF), Color.Hex(0xE2DDD5), Theme.Paper), Theme.Ink);

    /// <summary>An icon or text on a card, with no plate until the pointer comes.</summary>
    public static ButtonLook Quiet { get; } = new(Shades(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.06f), Theme.Ink.WithAlpha(0.12f), Theme.Ink.WithAlpha(0)), Theme.Ink);

    /// <summary>An icon or text on the graphite of the dock and the panels.</summary>
    public static ButtonLook OnGraphite { get; } =
        new(Shades(Theme.Paper.WithAlpha(0), Theme.Paper.WithAlpha(0.1f), Theme.Paper.WithAlpha(0.18f), Theme.Paper.WithAlpha(0)), Theme.OnGraphite);

    /// <summary>The track of a switch, under its ember fill.</summary>
    public static ColorBlock Track { get; } = Shades(Theme.Rule, Color.Hex(0xD8D2C8), Color.Hex(0xCCC5BA), Theme.Rule.WithAlpha(0.5f));

    /// <summary>The plate of a chip, under its ember fill.</summary>
    public static ColorBlock Plate { get; } = Shades(Theme.Paper, Color.Hex(0xECE7DF), Color.Hex(0xE2DDD5), Theme.Paper.WithAlpha(0.5f));

    public static ColorBlock Handle { get; } = Shades(Theme.Card, Color.White, Color.Hex(0xECE7DF), Theme.Rule);

    static ColorBlock Shades(Color normal, Color hover, Color pressed, Color disabled) =>
        new(normal, hover, pressed, normal, disabled, FadeDuration: Fade);
}
