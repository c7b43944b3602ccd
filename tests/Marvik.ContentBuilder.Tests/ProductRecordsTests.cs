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
        Assert.Equal(StoveCatalog.Designs.Select(design => (OrbitCameraSize)design.SizeClass), products.Select(product => product.sizeOfOrbitCam));
        Assert.All(products, product =>
        {
            Assert.Equal(Path.Combine("Android", "stoves", $"{product.templateName!.ToLowerInvariant()}.glb"), product.containerAssetBundle!.containerFile!.containerPaths![0].relativePath);
            Assert.True(product.containerAssetBundle.containerFile.inAppIntegrated);
            Assert.Equal(["DE", "EN"], product.containerPreview!.title!.containerTextPairs!.Select(pair => pair.language));
            Assert.All(product.containerPreview.description!.containerTextPairs!, pair => Assert.Equal(2, pair.text!.Split('\n').Length));
        });
        Assert.Null(read.containerGalleryMenues);
        Assert.Equal(2 * products.Count, read.GetAllContainerTexts().Count);
    }

    [Fact]
    public void The_shipped_records_name_files_that_exist_with_their_sizes_and_hashes_and_keep_the_version()
    {
        var content = AppContent.FromJson(File.ReadAllText(Path.Combine(Shipped.Streaming, "Content", "AppContent_android.json")));
        var status = AppContentStatus.FromJson(File.ReadAllText(Path.Combine(Shipped.Streaming, ProductRecords.StatusFile)));

        Assert.Equal(ProductRecords.Version, status.version);
        Assert.Equal(StoveCatalog.Designs.Count, content.productLibrary!.products!.Count);
        Assert.All(content.GetContainerFiles().SelectMany(file => file.containerPaths!), path =>
        {
            var file = new FileInfo(Path.Combine(Shipped.Streaming, path.relativePath!));
            Assert.True(file.Exists, $"'{path.relativePath}' is not shipped.");
            Assert.Equal((ulong)file.Length, path.fileSize);
            Assert.Equal(47, path.fileHash.Length);
        });
    }

    [Fact]
    public void A_file_entry_whose_file_is_missing_is_logged_and_keeps_its_old_size()
    {
        var entry = new ContainerFile([new("stoves/none.glb", "DE") { fileSize = 12 }], ProductRecords.Stamp, inAppIntegrated: true);

        var json = entry.ToJObject(isAssetBundle: true);

        Assert.Equal(12ul, (ulong)json["containerPath"]![0]!["fileSize"]!);
        Assert.True(app.Log.Contains("File 'stoves/none.glb' with language 'DE' does not exist", LogLevel.Error));
    }
}
