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

            var pdf = Encoding.Latin1.GetString(File.ReadAllBytes(written));
            Assert.StartsWith("%PDF-", pdf);
            Assert.Equal(StoveCatalog.Designs.Count + 2, Page().Matches(pdf).Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var listed = ProductRecords.Content(StoveCatalog.Designs).GetContainerFiles().SelectMany(file => file.containerPaths!).Select(path => path.relativePath);
        Assert.Contains(BrochureWriter.RelativePath, listed);
    }

    [GeneratedRegex(@"/Type\s*/Page\b")]
    private static partial Regex Page();
}
