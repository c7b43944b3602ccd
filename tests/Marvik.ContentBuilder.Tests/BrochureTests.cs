/*
 * Writes the brochure into a temporary folder holding only one stove's preview, then examines the
 * PDF's raw text with regular expressions for its pages and the stored photograph. It also checks
 * that the content record lists the brochure's path, so that the file is delivered with the rest.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Marvik.ContentBuilder.Brochure;
using Marvik.ContentBuilder.Records;
using Marvik.ContentBuilder.Stoves;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.ContentBuilder.Tests;

public sealed partial class BrochureTests
{
    [Fact]
    public void The_brochure_has_a_cover_a_page_per_stove_and_a_back_and_the_content_record_lists_it()
    {
        var folder = Directory.CreateTempSubdirectory("brochure-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "stoves"));
            var preview = StoveCatalog.PreviewPath("Tove");
            File.Copy(Path.Combine(Shipped.Streaming, preview), Path.Combine(folder, preview));

            var written = BrochureWriter.Write(folder, Shipped.Fonts);

            // Latin-1 turns each byte into exactly one character, so the patterns can search a
            // file that is partly binary.
            var pdf = Encoding.Latin1.GetString(File.ReadAllBytes(written));
            Assert.StartsWith("%PDF-", pdf);
            Assert.Equal(StoveCatalog.Designs.Count + 2, Page().Matches(pdf).Count);

            // The stove's photograph keeps its detail: stored with a third of a bit a pixel at the least, where a JPEG of
            // quality 0 takes a tenth.
            var png = File.ReadAllBytes(Path.Combine(folder, preview));
            // A PNG starts with an 8-byte signature, then the header chunk's length and type, 4
            // bytes each, so width is at byte 16 and height at 20.
            var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
            var photograph = Picture().Matches(pdf).Single(match => match.Groups[1].Value == $"{width}" && match.Groups[2].Value == $"{height}");
            var bytes = int.Parse(photograph.Groups[3].Value, CultureInfo.InvariantCulture);
            Assert.True(bytes * 8 >= width * height / 3, $"The photograph of {width} x {height} pixels is stored in {bytes} bytes.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var listed = ProductRecords.Content(StoveCatalog.Designs).GetContainerFiles().SelectMany(file => file.containerPaths!).Select(path => path.relativePath);
        Assert.Contains(BrochureWriter.RelativePath, listed);
    }

    /// <summary>
    /// The word boundary keeps the page tree's /Pages node out of the count.
    /// </summary>
    [GeneratedRegex(@"/Type\s*/Page\b")]
    private static partial Regex Page();

    /// <summary>
    /// Captures width, height and stored length; stopping at any '&gt;' keeps the match inside one
    /// image's dictionary.
    /// </summary>
    [GeneratedRegex(@"/Subtype /Image\s*/Width (\d+)\s*/Height (\d+)[^>]*/Length (\d+)")]
    private static partial Regex Picture();
}
