/*
 * Checks the content record in two ways: records generated from the stove and gallery catalogues
 * are written to JSON and read back through the app's own classes, and the records already shipped
 * are compared with the files on disk. The catalogues supply the expected values, in order, so
 * adding a stove or gallery needs no change here, but the shipped records must then be written
 * again. The last test covers an entry whose file does not exist.
 */
using Marvik.ContentBuilder.Galleries;
using Marvik.ContentBuilder.Records;
using Marvik.ContentBuilder.Stoves;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.ContentBuilder.Tests;

public sealed class ProductRecordsTests : IDisposable
{
    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_written_record_reads_back_through_the_app_with_every_product_in_content_order()
    {
        var read = AppContent.FromJson(ProductRecords.Content(StoveCatalog.Designs).ToJson());

        var products = read.productLibrary!.products!;
        Assert.Equal(StoveCatalog.Designs.Select(design => design.Name), products.Select(product => product.templateName));
        // The cast goes by number, so the members of the design's size class and of
        // OrbitCameraSize must keep matching values.
        Assert.Equal(StoveCatalog.Designs.Select(design => (OrbitCameraSize)design.SizeClass), products.Select(product => product.sizeOfOrbitCam));
        Assert.All(products, product =>
        {
            Assert.Equal(Path.Combine("Android", "stoves", $"{product.templateName!.ToLowerInvariant()}.glb"), product.containerAssetBundle!.containerFile!.containerPaths![0].relativePath);
            Assert.True(product.containerAssetBundle.containerFile.inAppIntegrated);
            Assert.Equal(["DE", "EN"], product.containerPreview!.title!.containerTextPairs!.Select(pair => pair.language));
            Assert.All(product.containerPreview.description!.containerTextPairs!, pair => Assert.Equal(2, pair.text!.Split('\n').Length));
        });
        // Each product contributes two texts, title and description, and each gallery one, its
        // title; three products and two galleries would give 2 * 3 + 2 = 8.
        Assert.Equal(2 * products.Count + read.containerGalleryMenues!.Count, read.GetAllContainerTexts().Count);
    }

    [Fact]
    public void Each_gallery_reads_back_with_its_titles_and_a_tile_copy_beside_every_full_picture()
    {
        var designs = GalleryCatalog.Galleries(StoveCatalog.Designs);

        var read = AppContent.FromJson(ProductRecords.Content(StoveCatalog.Designs).ToJson()).containerGalleryMenues!;

        Assert.Equal(designs.Select(gallery => (gallery.TitleDe, gallery.TitleEn)), read.Select(gallery => (Title(gallery, "DE"), Title(gallery, "EN"))));
        // Zip stops at the shorter list, but the comparison of titles above has already shown that
        // both have the same length and order.
        Assert.All(designs.Zip(read), pair =>
        {
            var (design, gallery) = pair;
            var pictures = gallery.galleryImages!.Select(RelativePath).ToArray();
            Assert.Equal(design.Shots.Count, pictures.Length);
            // The tile at each index must belong to the picture at the same index: oven.jpg goes
            // with oven_preview.jpg in the same folder.
            Assert.Equal(pictures.Select(path => path.Replace(".jpg", "_preview.jpg")), gallery.previewImages!.Select(RelativePath));
            Assert.All(pictures, path => Assert.StartsWith(Path.Combine("galleries", design.Folder), path));
            Assert.All(gallery.GetContainerFiles(), file => Assert.True(file.inAppIntegrated));
        });
    }

    [Fact]
    public void The_shipped_records_name_files_that_exist_with_their_sizes_and_hashes_and_keep_the_version()
    {
        var content = AppContent.FromJson(File.ReadAllText(Path.Combine(Shipped.Streaming, "Content", "AppContent_android.json")));
        var status = AppContentStatus.FromJson(File.ReadAllText(Path.Combine(Shipped.Streaming, ProductRecords.StatusFile)));

        Assert.Equal(ProductRecords.Version, status.version);
        Assert.Equal(StoveCatalog.Designs.Count, content.productLibrary!.products!.Count);
        Assert.Equal(GalleryCatalog.Galleries(StoveCatalog.Designs).Count, content.containerGalleryMenues!.Count);
        // Goes through every path of every file that the record names, pictures as well as
        // bundles, and checks existence first so that a missing file is reported by name.
        Assert.All(content.GetContainerFiles().SelectMany(file => file.containerPaths!), path =>
        {
            var file = new FileInfo(Path.Combine(Shipped.Streaming, path.relativePath!));
            Assert.True(file.Exists, $"'{path.relativePath}' is not shipped.");
            Assert.Equal((ulong)file.Length, path.fileSize);
            Assert.Equal(47, path.fileHash.Length);
        });
    }

    /// <summary>
    /// Single throws when a language is missing or occurs twice, so this lookup also checks that
    /// each title has just one text per language.
    /// </summary>
    static string Title(ContainerGalleryMenu gallery, string language) => gallery.title!.containerTextPairs!.Single(pair => pair.language == language).text!;

    static string RelativePath(ContainerFile file) => file.containerPaths!.Single().relativePath!;

    [Fact]
    public void A_file_entry_whose_file_is_missing_is_logged_and_keeps_its_old_size()
    {
        // The size of 12 is set by hand and no such file exists, so finding 12 in the JSON shows
        // that the old value was kept and not replaced by zero.
        var entry = new ContainerFile([new("stoves/none.glb", "DE") { fileSize = 12 }], ProductRecords.Stamp, inAppIntegrated: true);

        var json = entry.ToJObject(isAssetBundle: true);

        Assert.Equal(12ul, (ulong)json["containerPath"]![0]!["fileSize"]!);
        Assert.True(app.Log.Contains("File 'stoves/none.glb' with language 'DE' does not exist", LogLevel.Error));
    }
}
