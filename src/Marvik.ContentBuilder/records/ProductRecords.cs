using Marvik.ContentBuilder.Film;
using Marvik.ContentBuilder.Brochure;
using Marvik.ContentBuilder.Galleries;
using Marvik.ContentBuilder.Stoves;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.ContentBuilder.Records;

/// <summary>
/// The content records that the app reads at start: the app content with the six products in content order, each with
/// its bundle, template, camera size, preview and texts in German and English, the three galleries with their tiles' copies
/// and full pictures, the range's brochure, and the status of that content set.
/// </summary>
public static class ProductRecords
{
    public const string ContentFile = "Content/AppContent.json";
    public const string StatusFile = "Content/Status.json";

    /// <summary>The content version that the app understands; the shipped status carries it, and the app takes it from there.</summary>
    public const int Version = 1;

    /// <summary>When this content set was made; a fixed stamp, so that building again changes nothing that has not changed.</summary>
    /// <summary>The id by which a film button finds the shipped film.</summary>
    public const string FilmFileId = "film_stove";

    public static readonly DateTime Stamp = new(2026, 12, 29, 0, 0, 0, DateTimeKind.Utc);

    public static AppContent Content(IEnumerable<StoveDesign> designs)
    {
        IReadOnlyList<StoveDesign> range = [.. designs];
        return new(new ProductLibrary([.. range.Select(Product)]))
        {
            containerGalleryMenues = [.. GalleryCatalog.Galleries(range).Select(Gallery)],
            etxraJsonData = [],
            projectSpecificContainerContent = new(),
            downloadedFiles = [Film(), Shipped(BrochureWriter.RelativePath)],
        };
    }

    /// <summary>Writes both records below <paramref name="folder"/>, the shipped content, whose files their entries measure.</summary>
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> Write(string folder, IEnumerable<StoveDesign> designs)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "marvik-records");
        var platform = new Platform().Provide(new AppFolders(folder, scratch, scratch, scratch, Path.Combine(scratch, "preferences.json")));
        using var world = new World(platform, new SceneCatalog());
        var creation = new AppContentCreation
        {
            savePath = Path.Combine(folder, ContentFile),
            savePathStatus = Path.Combine(folder, StatusFile),
            appContent = Content(designs),
            appContentStatus = new AppContentStatus(Stamp, Version),
            pathForServerDataInEditor = folder,
            iOS = false,
            standaloneOSX = false,
            standaloneWindows = false,
        };
        return creation.Save();
    }

    static Container3DProduct Product(StoveDesign design)
    {
        var bundle = new ContainerAssetBundle(Shipped(StoveCatalog.BundleRecordPath(design.Name)), design.Name.ToLowerInvariant());
        var blurb = design.Blurb;
        var preview = new ContainerPreview(Shipped(StoveCatalog.PreviewPath(design.Name)), Text(blurb.TitleDe, blurb.TitleEn), Text(blurb.DescriptionDe, blurb.DescriptionEn));
        return new(bundle, preview, design.Name) { sizeOfOrbitCam = (OrbitCameraSize)design.SizeClass };
    }

    static ContainerGalleryMenu Gallery(GalleryDesign gallery)
    {
        var pictures = Enumerable.Range(0, gallery.Shots.Count).ToArray();
        return new(Text(gallery.TitleDe, gallery.TitleEn),
            [.. pictures.Select(i => Shipped(GalleryRenderer.PreviewPath(gallery, i)))],
            [.. pictures.Select(i => Shipped(GalleryRenderer.PicturePath(gallery, i)))]);
    }

    static ContainerFile Film()
    {
        var film = Shipped(FilmRenderer.FilmPath);
        film.fileId = FilmFileId;
        return film;
    }

    static ContainerFile Shipped(string relativePath) => new([new(relativePath, null)], Stamp, inAppIntegrated: true);

    static ContainerText Text(string german, string english) => new() { containerTextPairs = [new(german, "DE"), new(english, "EN")] };
}
