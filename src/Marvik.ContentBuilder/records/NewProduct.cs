using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Stoves;
using Zelvo.StoveConfig;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.ContentBuilder.Records;

/// <summary>What a maker says of a new product: its template's name, its texts in German and English, and its camera size.</summary>
/// <param name="Name">The root node of the stove in the maker's file; the bundle's and the preview's file names in lower case.</param>
/// <param name="DescriptionDe">One or two lines.</param>
public sealed record ProductFields(string Name, string TitleDe, string TitleEn, IReadOnlyList<string> DescriptionDe, IReadOnlyList<string> DescriptionEn, OrbitCameraSize Size);

/// <summary>
/// Adds a product made in a modelling tool to a content folder: checks that its file loads and that every component of
/// its template binds as the app binds it, copies it as the product's bundle, renders its menu picture and puts the product
/// into the folder's record, keeping every other entry there. A product of the same name is replaced. Nothing is
/// written until the file has passed and its picture is drawn.
/// </summary>
public static class NewProduct
{
    /// <returns>The files written.</returns>
    /// <exception cref="InvalidDataException">The fields are wrong, the file is no bundle, lacks the template, or a component does not bind.</exception>
    public static IReadOnlyList<string> Add(string contentFolder, string model, ProductFields fields, DateTime now, string fontsFolder)
    {
        Check(fields);
        if (!File.Exists(model))
            throw new InvalidDataException($"There is no file '{model}'.");

        Bind(model, fields.Name);
        Record(contentFolder, fields, now, write: false);
        var picture = PreviewRenderer.Render(model, new PreviewOptions(Template: fields.Name), fontsFolder);

        var bundle = Path.Combine(contentFolder, StoveCatalog.BundlePath(fields.Name));
        var preview = Path.Combine(contentFolder, StoveCatalog.PreviewPath(fields.Name));
        Directory.CreateDirectory(Path.GetDirectoryName(bundle)!);
        Directory.CreateDirectory(Path.GetDirectoryName(preview)!);
        if (Path.GetFullPath(model) != Path.GetFullPath(bundle))
            File.Copy(model, bundle, overwrite: true);

        File.WriteAllBytes(preview, picture);
        return [bundle, preview, .. Record(contentFolder, fields, now, write: true)];
    }

    /// <summary>
    /// Puts the product into the folder's record (a new record when it has none) and, if asked, writes it, measuring every
    /// file it names; the files that the record named before must be there.
    /// </summary>
    /// <returns>The files written.</returns>
    static IReadOnlyList<string> Record(string contentFolder, ProductFields fields, DateTime now, bool write)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "marvik-product");
        var platform = new Platform().Provide(new AppFolders(contentFolder, scratch, scratch, scratch, Path.Combine(scratch, "preferences.json")))
            .Provide<ILogSink>(new StandardErrorLog());
        using var world = new World(platform, new SceneCatalog());
        var recordPath = Path.Combine(contentFolder, ServerFolder.PlatformRecord);
        var record = File.Exists(recordPath)
            ? AppContent.FromJson(File.ReadAllText(recordPath))
            : new AppContent(new ProductLibrary([])) { containerGalleryMenues = [], etxraJsonData = [], projectSpecificContainerContent = new() };
        // As read, a bundle's path starts with the platform's folder.
        if (record.GetContainerFiles().SelectMany(file => file.containerPaths ?? []).Select(path => path.relativePath).FirstOrDefault(path => !File.Exists(Path.Combine(contentFolder, path ?? ""))) is { } missing)
            throw new InvalidDataException($"The record names '{missing}', which the content folder lacks.");

        ServerFolder.WithoutPlatformFolders(record);
        record.productLibrary ??= new ProductLibrary([]);
        var products = record.productLibrary.products ??= [];
        var product = Product(fields, now);
        var same = products.FindIndex(each => each.templateName == fields.Name);
        if (same >= 0)
            products[same] = product;
        else
            products.Add(product);

        if (!write)
            return [];

        var statusPath = Path.Combine(contentFolder, ProductRecords.StatusFile);
        return new AppContentCreation
        {
            savePath = Path.Combine(contentFolder, ProductRecords.ContentFile),
            savePathStatus = statusPath,
            appContent = record,
            appContentStatus = File.Exists(statusPath) ? null : new AppContentStatus(now, ProductRecords.Version),
            pathForServerDataInEditor = contentFolder,
            iOS = false,
            standaloneOSX = false,
            standaloneWindows = false,
        }.Save();
    }

    static Container3DProduct Product(ProductFields fields, DateTime now)
    {
        var bundle = new ContainerAssetBundle(Shipped(StoveCatalog.BundleRecordPath(fields.Name), now), fields.Name.ToLowerInvariant());
        var preview = new ContainerPreview(Shipped(StoveCatalog.PreviewPath(fields.Name), now), Text(fields.TitleDe, fields.TitleEn),
            Text(string.Join('\n', fields.DescriptionDe), string.Join('\n', fields.DescriptionEn)));
        return new(bundle, preview, fields.Name) { sizeOfOrbitCam = fields.Size };
    }

    static ContainerFile Shipped(string relativePath, DateTime now) => new([new(relativePath, null)], now, inAppIntegrated: true);

    static ContainerText Text(string german, string english) => new() { containerTextPairs = [new(german, "DE"), new(english, "EN")] };

    static void Check(ProductFields fields)
    {
        if (fields.Name.Length is 0 or > 40 || !fields.Name.All(char.IsAsciiLetterOrDigit))
            throw new InvalidDataException($"The name '{fields.Name}' is no name of letters and digits; it names the stove's root node and its files.");

        if (fields.Size == OrbitCameraSize.noSpecificOrbitCamera)
            throw new InvalidDataException("The product needs a camera size: extraSmall, small, medium, large or extraLarge.");

        foreach (var (language, lines) in new[] { ("German", fields.DescriptionDe), ("English", fields.DescriptionEn) })
        {
            if (lines.Count is < 1 or > 2 || lines.Any(string.IsNullOrWhiteSpace))
                throw new InvalidDataException($"The {language} description has {lines.Count} lines; a card shows one or two.");
        }

        if (string.IsNullOrWhiteSpace(fields.TitleDe) || string.IsNullOrWhiteSpace(fields.TitleEn))
            throw new InvalidDataException("The product needs a title in German and in English.");
    }

    /// <summary>What the root of every stove carries, as docs/content.md lists it: without one the app shows the stove unconfigured.</summary>
    static readonly string[] RootComponents =
    [
        "Model3DElementView", "SimpleModel3DElementComponents", "GroundPivotPropertyView", "OfenSettings", "StoveConfigurationView",
        "FireControllerView", "MaterialPropertyView", "MaterialSwapperDefault", "ManipulationObject",
    ];

    /// <summary>
    /// Loads the file as the app loads it and refuses it with every reason that the loader gives, and with every way in
    /// which its template is no stove: a size that is not metres, a stove lying on its back, components left out.
    /// </summary>
    static void Bind(string model, string template)
    {
        var log = new CollectingLog();
        var platform = new Platform().Provide<IPictureCodec>(new Zelvo.Rendering.SkiaPictureCodec()).Provide<ILogSink>(log);
        using var world = new World(platform, new SceneCatalog());
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        var bundle = BundleLoading.Load(world, model);
        var problems = log.Errors;
        if (bundle is not null)
            problems = [.. problems, .. StoveProblems(bundle, model, template)];

        if (bundle is null || problems.Count > 0)
            throw new InvalidDataException(string.Join('\n', problems.DefaultIfEmpty($"'{model}' is no bundle.")));
    }

    static IEnumerable<string> StoveProblems(AssetBundle bundle, string model, string template)
    {
        if (bundle.LoadAsset(template) is not { } stove)
        {
            yield return $"'{model}' has no root node '{template}' (it has {string.Join(", ", bundle.GetAllAssetNames().Where(name => bundle.LoadAsset(name) is not null))}).";
            yield break;
        }

        if (ModelSize.StoveProblem(stove) is { } size)
            yield return $"{size}.";

        var own = stove.Components.ToArray().Select(component => component.GetType().Name).ToHashSet();
        var missing = RootComponents.Where(type => !own.Contains(type)).ToArray();
        if (missing.Length == 0)
            yield break;

        // The engine's own, which every node gets from its mesh alone, are no sign of a component list.
        var listed = stove.Branch(includeInactive: true).Any(node => node.Components.ToArray().Any(component => component is not (Transform or MeshRenderer) && component.GetType().IsPublic));
        yield return listed
            ? $"'{template}' lacks the components {string.Join(", ", missing)}, which the root of every stove carries (docs/content.md lists them)."
            : $"'{template}' carries no components at all, so the app could not configure it: export it with its custom properties "
                + "(Blender: Include > Custom Properties, export_extras=True), which hold each object's \"components\".";
    }

    sealed class CollectingLog : ILogSink
    {
        public List<string> Errors { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level is LogLevel.Error or LogLevel.Exception)
                Errors.Add(message);
        }
    }
}
