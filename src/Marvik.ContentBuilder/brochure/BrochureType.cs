/*
 * Loads three weights of one typeface from a folder and sets text with them on a Skia canvas. The
 * instance owns the typefaces and must outlive the fonts made from them, while each font belongs
 * to the caller, who disposes it. The drawing methods are static and take such a font; Paragraph
 * wraps through Lines and returns a position, so that callers can stack blocks.
 */
using SkiaSharp;

namespace Marvik.ContentBuilder.Brochure;

/// <summary>The brochure's typefaces in the house face, its colours, and text set to a width.</summary>
sealed class BrochureType : IDisposable
{
    public static readonly SKColor Paper = new(0xF4, 0xF1, 0xEC), Ink = new(0x1E, 0x1C, 0x1A), Graphite = new(0x26, 0x23, 0x1F);
    public static readonly SKColor Muted = new(0x8A, 0x84, 0x7C), Ember = new(0xE2, 0x58, 0x2B), Card = new(0xFB, 0xFA, 0xF7), Rule = new(0xE2, 0xDD, 0xD5);

    readonly SKTypeface regular, medium, semiBold;

    public BrochureType(string fontsFolder)
    {
        regular = Load(fontsFolder, "Inter-Regular.otf");
        medium = Load(fontsFolder, "Inter-Medium.otf");
        semiBold = Load(fontsFolder, "Inter-SemiBold.otf");
    }

    public SKFont Display(float size) => new(semiBold, size);

    public SKFont Emphasis(float size) => new(medium, size);

    public SKFont Body(float size) => new(regular, size);

    /// <summary>Sets the text from its top-left corner, broken between words to the width.</summary>
    /// <returns>Where the next line would begin.</returns>
    public static float Paragraph(SKCanvas canvas, string text, float x, float top, float width, SKFont font, SKColor color, float leading = 1.45f)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        var line = font.Size * leading;
        // Skia draws from the baseline, so the first row sits one font size below the top. With
        // size 10 and top 100, two rows stand at 110 and 124.5, and 129 is returned. An empty
        // paragraph yields no row and takes no height.
        var y = top + font.Size;
        foreach (var paragraph in text.Split('\n'))
        {
            foreach (var row in Lines(paragraph, width, font))
            {
                canvas.DrawText(row, x, y, SKTextAlign.Left, font, paint);
                y += line;
            }
        }

        return y - font.Size;
    }

    public static void Text(SKCanvas canvas, string text, float x, float baseline, SKFont font, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    public void Dispose()
    {
        regular.Dispose();
        medium.Dispose();
        semiBold.Dispose();
    }

    static IEnumerable<string> Lines(string paragraph, float width, SKFont font)
    {
        var row = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = row.Length == 0 ? word : row + " " + word;
            // The test for an empty row lets a word wider than the column stand alone and run
            // over, instead of yielding an empty row before it.
            if (row.Length > 0 && font.MeasureText(longer) > width)
            {
                yield return row;
                row = word;
            }
            else
            {
                row = longer;
            }
        }

        if (row.Length > 0)
            yield return row;
    }

    /// <summary>
    /// FromFile gives null for a file it cannot load, which would otherwise show up only later,
    /// away from the file's name.
    /// </summary>
    static SKTypeface Load(string folder, string file) =>
        SKTypeface.FromFile(Path.Combine(folder, file)) ?? throw new InvalidOperationException($"'{folder}' holds no {file}.");
}
