/*
 * Sets the size in a label's style from one of four flag and size pairs. Prepare stores the
 * starting size, and Apply takes the phone or tablet pairs, lets Choose decide by flags and
 * orientation, and writes the result. Prepare has to run before Apply changes the label, since
 * Choice.Start returns to the stored size.
 */
namespace Zelvo.UIModule;

/// <summary>Gives a label the font size that fits the device kind and orientation.</summary>
public sealed class UIPhoneTabletChangeRichTextFontSize : APhoneTabletLayout
{
    public Label? original;
    public bool usePhoneUI;
    public float phoneUIFontSize;
    public bool usePhoneUILandscape;
    public float phoneUILandscapeFontSize;
    public bool useTabletUI;
    public float tabletUIFontSize;
    public bool useTabletUILandscape;
    public float tabletUILandscapeFontSize;
    public float originalFontSize;

    private protected override void Prepare(bool isPhone) => originalFontSize = original.OrNull()?.Style.Size ?? 0;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (!original.IsAlive())
            return;

        var (usePortrait, portrait, useLandscape, landscape) = isPhone
            ? (usePhoneUI, phoneUIFontSize, usePhoneUILandscape, phoneUILandscapeFontSize)
            : (useTabletUI, tabletUIFontSize, useTabletUILandscape, tabletUILandscapeFontSize);
        // The flags decide, not the numbers: a size of 0 whose flag is set still counts as a
        // choice. Null means that the label keeps its present size.
        float? size = Choose(usePortrait, useLandscape, orientation) switch
        {
            Choice.Portrait => portrait,
            Choice.Landscape => landscape,
            Choice.Start => originalFontSize,
            _ => null,
        };

        if (size is { } chosen)
            original.Style = original.Style with { Size = chosen };
    }
}
