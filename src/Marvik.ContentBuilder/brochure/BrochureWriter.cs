/*
 * Lays out the stove catalogue as a PDF with Skia. Write first gathers each design's measures,
 * finishes and images into a StovePage, then draws the cover, the stove pages and the back in
 * order, and disposes the images at the end; the drawing methods only borrow them. Positions are
 * in points from the page's top-left corner. Most blocks sit at fixed places, but Section returns
 * where its text ended, so that the next one can follow. The stoves' pictures are read from files,
 * so the previews must be rendered before the brochure.
 */
using Marvik.ContentBuilder.Drawings;
using Marvik.ContentBuilder.Stoves;
using Marvik.Scenes;
using SkiaSharp;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Brochure;

/// <summary>
/// The range's brochure, in German and English on each page: a cover with all six stoves, then one page per stove with its
/// picture, its two lines, its data and finishes and its dimension drawing, and a back page with the (sample) contacts.
/// </summary>
public static class BrochureWriter
{
    /// <summary>Below the content folder, where the app's open-file element and the content record find it.</summary>
    public const string RelativePath = "brochure/marvik_brochure.pdf";

    /// <summary>A4 upright, in points.</summary>
    const float PageWidth = 595, PageHeight = 842, Margin = 48;

    /// <summary>
    /// Owns its two images until Write disposes them. Preview is null when there is no picture to
    /// show, and the pages then leave its card empty.
    /// </summary>
    sealed record StovePage(StoveDesign Design, Measures Measures, IReadOnlyList<string> Finishes, SKImage Drawing, SKImage? Preview);

    /// <returns>The file written.</returns>
    public static string Write(string contentFolder, string fontsFolder)
    {
        var codec = new SkiaPictureCodec();
        // Not named again below, but it lives until the method returns and so spans both the
        // building of the stoves and the drawing.
        using var world = new World(new Platform().Provide<IPictureCodec>(codec), new SceneCatalog());
        // The list is needed: a lazy query would build the stoves and load their images again at
        // each pass, and the loop at the end would dispose other images than those drawn. It also
        // means that a stove that cannot be built stops the run before the old brochure is
        // overwritten.
        var pages = StoveCatalog.Designs.Select(design => Page(design, contentFolder, fontsFolder, codec)).ToList();
        var path = Path.Combine(contentFolder, RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The usings end in reverse order: the document, then the file it writes to, then the
        // typefaces. The times in the metadata are constants, so the clock of the run does not
        // enter them.
        using (var type = new BrochureType(fontsFolder))
        using (var file = File.Create(path))
        using (var document = SKDocument.CreatePdf(file, new SKDocumentPdfMetadata
        {
            Title = "Marvik Kaminöfen · Stoves",
            Author = "Marvik",
            Subject = "Sortiment / Range",
            Creation = new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Utc),
            Modified = new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Utc),
            RasterDpi = 150,
            // Left at the struct's zero, the pictures are stored as JPEG of quality 0: a stove's photograph becomes mush.
            EncodingQuality = 92,
        }))
        {
            Cover(document.BeginPage(PageWidth, PageHeight), type, pages);
            document.EndPage();
            for (var i = 0; i < pages.Count; i++)
            {
                // The cover is page 1, so the first stove, at index 0, gets number 2. The back
                // page carries no number.
                Stove(document.BeginPage(PageWidth, PageHeight), type, pages[i], i + 2);
                document.EndPage();
            }

            Back(document.BeginPage(PageWidth, PageHeight), type);
            document.EndPage();
            // Completes the PDF while the file is still open.
            document.Close();
        }

        // Comes after the document is closed, because its pages draw from these images.
        foreach (var page in pages)
        {
            page.Drawing.Dispose();
            page.Preview?.Dispose();
        }

        return path;
    }

    static StovePage Page(StoveDesign design, string contentFolder, string fontsFolder, SkiaPictureCodec codec)
    {
        // The stove is built afresh for its measures and drawing; its bundle in the content folder
        // is not read.
        var built = StoveCatalog.Build(design, fontsFolder);
        // The drawing passes through PNG, which turns the engine's picture into an image that Skia
        // can draw.
        var drawing = SKImage.FromEncodedData(codec.EncodePng(built.Drawing));
        var previewFile = Path.Combine(contentFolder, StoveCatalog.PreviewPath(design.Name));
        // FromEncodedData also gives null for a file it cannot decode, which then ends in the same
        // warning. The brochure is still written, without that picture.
        var preview = File.Exists(previewFile) ? SKImage.FromEncodedData(previewFile) : null;
        if (preview is null)
            Console.Error.WriteLine($"'{previewFile}' is missing: {design.Name}'s page has no picture. Run 'previews' first.");

        // The materials are made only to ask the design for its finishes, of which just the names
        // are kept.
        return new(design, built.Measures, [.. design.Finishes(new StoveMaterials()).Select(finish => finish.Name)], drawing, preview);
    }

    static void Cover(SKCanvas canvas, BrochureType type, List<StovePage> pages)
    {
        canvas.Clear(BrochureType.Paper);
        Wordmark(canvas, type, Margin, Margin + 28);
        using (var title = type.Display(40))
        {
            BrochureType.Text(canvas, "Feuer, das bleibt.", Margin, 168, title, BrochureType.Ink);
            using var english = type.Body(20);
            // The number of stoves is written out here and does not follow the catalogue.
            BrochureType.Text(canvas, "Fire that stays. Six stoves, 2027.", Margin, 200, english, BrochureType.Muted);
        }

        // Two rows of three cards, each stove on its own paper.
        const float Gap = 12, Top = 240;
        // (595 - 96 - 24) / 3 gives cards about 158 wide; the height is 1.25 times that for the
        // picture plus 28 for the name, about 226. Two rows end near 704, well above the footer,
        // but a third would end near 942, below the page's 842. The layout thus holds six stoves.
        var width = (PageWidth - 2 * Margin - 2 * Gap) / 3;
        var height = width * 1.25f + 28;
        for (var i = 0; i < pages.Count; i++)
        {
            // Fills row by row: index 4 gives column 1 (4 % 3) and row 1 (4 / 3), the middle card
            // of the lower row.
            var card = SKRect.Create(Margin + i % 3 * (width + Gap), Top + i / 3 * (height + Gap), width, height);
            Card(canvas, card);
            if (pages[i].Preview is { } picture)
                Picture(canvas, picture, SKRect.Create(card.Left + 6, card.Top + 6, card.Width - 12, card.Width * 1.25f - 12));

            using var name = type.Emphasis(12);
            BrochureType.Text(canvas, pages[i].Design.Blurb.TitleDe, card.MidX, card.Bottom - 12, name, BrochureType.Ink, SKTextAlign.Center);
        }

        Footer(canvas, type, "Katalog mit Beispieldaten · A catalogue with sample data", 1);
    }

    static void Stove(SKCanvas canvas, BrochureType type, StovePage page, int number)
    {
        canvas.Clear(BrochureType.Paper);
        var blurb = page.Design.Blurb;
        Wordmark(canvas, type, Margin, Margin + 14, small: true);

        var picture = SKRect.Create(Margin, 88, 200, 250);
        Card(canvas, picture);
        if (page.Preview is { } preview)
            Picture(canvas, preview, SKRect.Create(picture.Left + 8, picture.Top + 8, picture.Width - 16, picture.Height - 16));

        // The picture ends at 248, so the text column starts at 276 and is 595 - 48 - 276 = 271
        // wide.
        var x = picture.Right + 28;
        var width = PageWidth - Margin - x;
        using (var name = type.Display(34))
            BrochureType.Text(canvas, blurb.TitleDe, x, 124, name, BrochureType.Ink);

        using var body = type.Body(10.5f);
        // Each section starts 14 points below the end of the one before, so a longer German text
        // pushes the English one down.
        var y = Section(canvas, type, "DEUTSCH", blurb.DescriptionDe, x, 150, width, body);
        y = Section(canvas, type, "ENGLISH", blurb.DescriptionEn, x, y + 14, width, body);
        Section(canvas, type, "OBERFLÄCHEN · FINISHES", string.Join(", ", page.Finishes), x, y + 14, width, body);

        // Starts at 338 + 22 = 360 however far the texts above reached, so descriptions and
        // finishes must end before that.
        Measures(canvas, type, page.Measures, picture.Bottom + 22);
        var drawingWidth = PageWidth - 2 * Margin;
        // Runs from 474 to 794: below the last row of measures, whose English label stands at 459,
        // and above the footer's baseline at 814.
        var drawing = SKRect.Create(Margin, picture.Bottom + 136, drawingWidth, 320);
        Card(canvas, drawing, BrochureType.Paper);
        Picture(canvas, page.Drawing, SKRect.Create(drawing.Left + 8, drawing.Top + 8, drawing.Width - 16, drawing.Height - 16));
        Footer(canvas, type, $"{blurb.TitleDe} · Marvik Kaminöfen / Stoves", number);
    }

    /// <returns>Where the section's text ends.</returns>
    static float Section(SKCanvas canvas, BrochureType type, string caption, string text, float x, float top, float width, SKFont body)
    {
        // The caption's baseline lies 8 points below the top and the text begins at 14; both
        // offsets are part of the height that the caller gets back.
        using var font = type.Emphasis(8.5f);
        BrochureType.Text(canvas, caption, x, top + 8, font, BrochureType.Ember);
        return BrochureType.Paragraph(canvas, text, x, top + 14, width, body, BrochureType.Ink);
    }

    /// <summary>The measures in two columns under a rule each, the German label above its English one.</summary>
    static void Measures(SKCanvas canvas, BrochureType type, Measures measures, float top)
    {
        (string De, string En, string Value)[] cells =
        [
            ("Breite", "Width", $"{measures.Width} mm"),
            ("Höhe", "Height", $"{measures.Height} mm"),
            ("Tiefe", "Depth", $"{measures.Depth} mm"),
            ("Rauchrohr", "Flue pipe", $"Ø {measures.PipeDiameter} mm"),
            ("Abgang von hinten", "Flue from the back", $"{measures.FlueFromBack} mm"),
        ];
        const float Gap = 24, Row = 30;
        // (595 - 96 - 24) / 2 = 237.5, so the second column begins at 48 + 261.5 = 309.5.
        var column = (PageWidth - 2 * Margin - Gap) / 2;
        using var caption = type.Emphasis(8.5f);
        BrochureType.Text(canvas, "MASSE · MEASURES", Margin, top + 8, caption, BrochureType.Ember);
        using var label = type.Emphasis(9);
        using var english = type.Body(7.5f);
        using var value = type.Emphasis(10);
        using var rule = new SKPaint { Color = BrochureType.Rule, StrokeWidth = 0.75f, IsAntialias = true };
        for (var i = 0; i < cells.Length; i++)
        {
            var (de, en, text) = cells[i];
            // Fills column by column, unlike the cover: the first three cells go left and the
            // other two right. Index 4 gives column 1 and row 1, so its rule lies at top + 16 +
            // 30. A seventh cell would start a third column, off the page.
            var (x, y) = (Margin + i / 3 * (column + Gap), top + 16 + i % 3 * Row);
            canvas.DrawLine(x, y, x + column, y, rule);
            BrochureType.Text(canvas, de, x, y + 13, label, BrochureType.Ink);
            BrochureType.Text(canvas, en, x, y + 23, english, BrochureType.Muted);
            BrochureType.Text(canvas, text, x + column, y + 17, value, BrochureType.Ink, SKTextAlign.Right);
        }
    }

    static void Back(SKCanvas canvas, BrochureType type)
    {
        canvas.Clear(BrochureType.Graphite);
        Wordmark(canvas, type, Margin, 360, light: true);
        using var body = type.Body(12);
        // The line break in the text starts a new row, and the returned position keeps the note 16
        // points below the last one.
        var y = BrochureType.Paragraph(canvas, "Besuchen Sie unsere Ausstellung · Visit our showroom\nwww.example.com · name@example.com · +49 30 1234567",
            Margin, 392, PageWidth - 2 * Margin, body, BrochureType.Paper);
        using var note = type.Body(9);
        BrochureType.Paragraph(canvas, "Alle Adressen und Nummern sind Beispiele. All addresses and numbers are examples.",
            Margin, y + 16, PageWidth - 2 * Margin, note, BrochureType.Muted);
    }

    /// <summary>The flame and the name, as the app's header shows them: the flame is the app's own line icon.</summary>
    static void Wordmark(SKCanvas canvas, BrochureType type, float x, float baseline, bool small = false, bool light = false)
    {
        var size = small ? 18f : 30f;
        using (var flame = SKPath.ParseSvgPathData(Icons.Paths[Icons.Flame]))
        using (var pen = new SKPaint { Color = BrochureType.Ember, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.7f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round })
        {
            // Save and Restore keep the shift and scale away from the name drawn next. The shift
            // comes before the scale and so counts in points. The scale makes 24 units of the path
            // as large as the type: at 30 it is 1.25, which also widens the pen from 1.7 to about
            // 2.1 points.
            canvas.Save();
            canvas.Translate(x - size * 0.1f, baseline - size * 0.92f);
            canvas.Scale(size / 24);
            canvas.DrawPath(flame, pen);
            canvas.Restore();
        }

        using var font = type.Display(size);
        BrochureType.Text(canvas, "Marvik", x + size * 0.95f, baseline, font, light ? BrochureType.Paper : BrochureType.Ink);
    }

    static void Card(SKCanvas canvas, SKRect rect, SKColor? color = null)
    {
        // Drawn first and 2 points lower, so that the card covers it except for a soft edge. Its
        // alpha of 0x1C, 28 of 255, makes it about 11 percent opaque.
        using var shadow = new SKPaint { Color = new SKColor(0x1E, 0x1C, 0x1A, 0x1C), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        canvas.DrawRoundRect(SKRect.Create(rect.Left, rect.Top + 2, rect.Width, rect.Height), 10, 10, shadow);
        using var fill = new SKPaint { Color = color ?? BrochureType.Card, IsAntialias = true };
        canvas.DrawRoundRect(rect, 10, 10, fill);
    }

    /// <summary>Fitted into the box without stretching, centred.</summary>
    static void Picture(SKCanvas canvas, SKImage image, SKRect box)
    {
        // The tighter side decides: an image of 800 x 1000 in a box of 184 x 234 gets min(0.23,
        // 0.234) = 0.23 and becomes 184 x 230, with 2 points free above and below. Images smaller
        // than the box are enlarged.
        var scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
        var (width, height) = (image.Width * scale, image.Height * scale);
        var target = SKRect.Create(box.MidX - width / 2, box.MidY - height / 2, width, height);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    static void Footer(SKCanvas canvas, BrochureType type, string text, int number)
    {
        // Text and number share the baseline 842 - 28 = 814, so the content of numbered pages must
        // end above it.
        using var font = type.Body(8);
        BrochureType.Text(canvas, text, Margin, PageHeight - 28, font, BrochureType.Muted);
        BrochureType.Text(canvas, number.ToString(System.Globalization.CultureInfo.InvariantCulture), PageWidth - Margin, PageHeight - 28, font, BrochureType.Muted, SKTextAlign.Right);
    }
}
