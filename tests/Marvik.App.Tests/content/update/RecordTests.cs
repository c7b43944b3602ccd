/*
 * Checks the rules for content records without a server: which relative paths are accepted, how
 * JSON is read and written, which files a new record makes the app fetch, and how progress is
 * shown. Most tests pass JSON text to AppContent.FromJson and look at the resulting objects. The
 * write test goes the other way first, from objects over ToJson, and needs real files on disk
 * because sizes and hashes are measured from them.
 */
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// Tests of one xUnit collection do not run in parallel; this matters because the write test sets a
/// static server path.
/// </summary>
[Collection(ContentServerCollection.Name)]
public sealed class RecordTests
{
    /// <summary>
    /// Dots inside a name are fine, as in "..a.txt", but a ".." segment is refused even where the
    /// path would stay inside. "Temp" is refused as the first folder, in any case of letters, yet
    /// accepted below "docs".
    /// </summary>
    [Theory]
    [InlineData("docs/a.txt", true)]
    [InlineData("Android/bundles/stove01", true)]
    [InlineData("docs/Temp/a.txt", true)]
    [InlineData("docs/..a.txt", true)]
    [InlineData("docs/../a.txt", false)]
    [InlineData("a\\..\\..\\b", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("d:a.txt", false)]
    [InlineData("TEMP/a.txt", false)]
    [InlineData("Content/AppContent_NEW.json", false)]
    [InlineData("./Content/Status.json", false)]
    [InlineData("a.txt_BACKUP", false)]
    [InlineData("  ", false)]
    public void Only_paths_that_stay_in_their_place_and_clash_with_nothing_are_safe(string path, bool safe) =>
        Assert.Equal(safe, PathHelper.IsSafeRelativePath(path));

    /// <summary>
    /// The second entry lacks its relativePath, and the third gives its size as text instead of a
    /// number. The empty hash is not the cause: Records.RecordJson writes one too, and its records
    /// are read.
    /// </summary>
    [Theory]
    [InlineData("""{"fileSize": -1}""")]
    [InlineData("""{"fileSize": 1}""")]
    [InlineData("""{"fileSize": "1", "relativePath": "a", "fileHash": ""}""")]
    public void A_file_entry_with_a_bad_or_missing_required_value_fails_the_read(string path)
    {
        var json = $$"""{"downloadedFiles": [{"containerPath": [{{path}}], "fileTimeUTC": "t", "inAppIntegrated": false}]}""";
        Assert.ThrowsAny<FormatException>(() => AppContent.FromJson(json));
    }

    [Fact]
    public void A_product_reads_its_bundle_below_the_platform_folder_and_only_exact_camera_names()
    {
        const string json = """
            {"productLibrary": {"productStartPosition": 0, "products": [
              {"orbitCameraSize": "Medium", "containerAssetBundle": {"assetBundleName": "s", "containerFile":
                {"containerPath": [{"relativePath": "bundles/stove01", "fileSize": 5}], "fileTimeUTC": "t", "inAppIntegrated": true}}},
              {"orbitCameraSize": "large"}]}}
            """;

        var products = AppContent.FromJson(json).productLibrary!.products!;

        // "Android" is put in front while reading; the JSON holds only "bundles/stove01".
        Assert.Equal(Path.Combine("Android", "bundles/stove01"), products[0].containerAssetBundle!.containerFile!.containerPaths![0].relativePath);
        // "Medium" with a capital matches no name and falls back to noSpecificOrbitCamera instead
        // of failing the read.
        Assert.Equal([OrbitCameraSize.noSpecificOrbitCamera, OrbitCameraSize.large], products.Select(product => product.sizeOfOrbitCam));
    }

    [Fact]
    public void A_written_record_reads_back_as_it_was_with_its_keys_in_order_and_its_files_measured()
    {
        using var app = new TestWorld();
        // Set before the containers are built, since "stoves/a.glb" is looked up in the "Android"
        // folder below it.
        AppContentCreation.staticPathForServerDataInEditor = Path.Combine(app.DataFolder, "server");
        var bundles = Path.Combine(AppContentCreation.staticPathForServerDataInEditor, "Android", "stoves");
        Directory.CreateDirectory(bundles);
        File.WriteAllBytes(Path.Combine(bundles, "a.glb"), [1, 2, 3]);
        var bundle = new ContainerAssetBundle(new ContainerFile([new("stoves/a.glb", null)], new DateTime(2021, 3, 5, 14, 7, 9), false), "a");
        var title = new ContainerText { containerTextPairs = [new("Ofen", "DE"), new("Stove", "EN")] };
        var note = new ContainerText { containerTextPairs = [new("Nur eins", "")] };
        // There is no p.png on disk: the record must still be written and read back, with the
        // missing file only logged as an error.
        var picture = new ContainerFile([new("p.png", "DE")], new DateTime(2021, 3, 5, 14, 7, 9), false) { fileId = "film" };
        var record = new AppContent(new ProductLibrary([new(bundle, new ContainerPreview(picture, title, note), "A") { sizeOfOrbitCam = OrbitCameraSize.large }]))
        {
            containerGalleryMenues = [new(title, [picture], [])],
            etxraJsonData = [new("key", "value")],
        };

        var json = record.ToJson();
        var read = AppContent.FromJson(json);

        // Parsed as plain JSON because the objects from FromJson do not show the order of keys.
        // The spelling "etxraJsonData" is part of the format, and projectSpecificContainerContent
        // is written although nothing set it.
        var root = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(json)!;
        Assert.Equal(["productLibrary", "galleryMenues", "etxraJsonData", "projectSpecificContainerContent"], root.Select(member => member.Key));
        var product = read.productLibrary!.products![0];
        Assert.Equal(("A", OrbitCameraSize.large, "a"), (product.templateName, product.sizeOfOrbitCam, product.containerAssetBundle!.assetBundleName));
        var path = product.containerAssetBundle.containerFile!.containerPaths![0];
        // Neither size nor hash was given above: 3 is the length of the bytes written to a.glb,
        // and the hash is the MD5 of those bytes. The time keeps its clock value, with no shift
        // between zones.
        Assert.Equal((3ul, "52-89-DF-73-7D-F5-73-26-FC-DD-22-59-7A-FB-1F-AC", "2021-03-05 14:07:09"), (path.fileSize, path.fileHash, product.containerAssetBundle.containerFile.fileTimeUTC));
        Assert.Equal([("DE", "Ofen"), ("EN", "Stove")], product.containerPreview!.title!.containerTextPairs!.Select(pair => (pair.language, pair.text)));
        // An empty language comes back as null.
        Assert.Equal([((string?)null, "Nur eins")], product.containerPreview.description!.containerTextPairs!.Select(pair => (pair.language, pair.text)));
        Assert.Equal("film", product.containerPreview.imageContainerFile!.fileId);
        Assert.Equal(("Ofen", 1), (read.containerGalleryMenues![0].title!.containerTextPairs![0].text, read.containerGalleryMenues[0].previewImages!.Count));
        Assert.Equal("value", read.GetExtraJsonDataStringValue("key"));
        Assert.True(app.Log.Contains("File 'p.png' with language 'DE' does not exist", LogLevel.Error));
    }

    [Fact]
    public void Only_new_or_retimed_files_that_are_not_shipped_are_fetched()
    {
        // Sizes and hashes are equal throughout, so the time alone decides: "a" keeps "1" and is
        // left out, "b" goes from "1" to "2", and "c" is new.
        var old = AppContent.FromJson(Records.RecordJson(("a", "1", 1), ("b", "1", 1)));
        var fresh = AppContent.FromJson(Records.RecordJson(("a", "1", 1), ("b", "2", 1), ("c", "1", 1)));

        var needed = DownloadNewContentCommand.FindAllFilesNeededToDownload(old, fresh);

        Assert.Equal(["b", "c"], needed.Select(file => file.containerPaths![0].relativePath!));
    }

    /// <summary>
    /// Units are decimal: 1,234,567 bytes are 1,234.567 KB, rounded to 1235 and grouped with a dot.
    /// In megabytes, 2.4 is shown as a whole 2.
    /// </summary>
    [Theory]
    [InlineData(1_234_567UL, 5_000_000UL, false, "1.235 KB/5.000 KB")]
    [InlineData(2_400_000UL, 10_000_000UL, true, "2 / 10 MB")]
    public void The_downloaded_amount_is_grouped_in_kilobytes_or_megabytes(ulong done, ulong total, bool useMB, string shown)
    {
        using var world = new UpdateWorld();
        world.Screen.useMB = useMB;

        world.Screen.SetDownloadedBytes(done, total);

        Assert.Equal(shown, world.Screen.byteDisplay!.Text);
    }
}
