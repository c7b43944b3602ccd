/*
 * Adds a maker's stove to a temporary copy of the shipped content and checks the outcome from
 * several sides: the raw JSON record, the record as the app reads it, the bundle loaded into a
 * world, and the published folder. The success test runs the builder as a separate process,
 * through its command line. The refusal tests call NewProduct.Add directly, so that they can catch
 * the exception and read its reason. Both kinds use the shipped record as their baseline, and the
 * constructor must have filled the content folder before either starts.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Records;
using Zelvo.Fire;
using Zelvo.StoveConfig;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.ContentBuilder.Tests;

/// <summary>A stove that a maker exported from a modelling tool, put into a copy of the shipped content by the product command.</summary>
public sealed class NewProductTests : IDisposable
{
    /// <summary>
    /// The options --line-de and --line-en each come twice, one for each line of the description;
    /// the German pair ends up in the record as one text joined by a line break.
    /// </summary>
    static readonly string[] Fields =
    [
        "--name", "Ilse", "--size", "medium", "--title-en", "Ilse", "--line-de", "Schlanker Stahlofen mit Hitzeschild.",
        "--line-de", "Ein großes Fenster, drei Farben.", "--line-en", "A slim steel stove with a heat shield.", "--line-en", "One large window, three colours.",
    ];

    readonly string content = Directory.CreateTempSubdirectory("marvik-content-").FullName;
    /// <summary>
    /// Target of the publish command, and also where a spoilt model is put, outside the content
    /// folder that must stay unchanged.
    /// </summary>
    readonly string server = Directory.CreateTempSubdirectory("marvik-server-").FullName;
    readonly TestWorld app = new();

    public NewProductTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped.Streaming, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's place below the root, so Content/AppContent_android.json lands at
            // the same relative path in the copy, where the commands look for it.
            var copy = Path.Combine(content, Path.GetRelativePath(Shipped.Streaming, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static string Model => Path.Combine(Shipped.Assets, "..", "examples", "ilse", "ilse.glb");

    /// <summary>
    /// Read from the shipped folder, not from the copy, so it stays the baseline whatever a command
    /// does to the copy.
    /// </summary>
    static string ShippedRecord => File.ReadAllText(Path.Combine(Shipped.Streaming, "Content", "AppContent_android.json"));

    public void Dispose()
    {
        app.Dispose();
        Directory.Delete(content, recursive: true);
        Directory.Delete(server, recursive: true);
    }

    [WindowFact]
    public void The_maker_file_becomes_a_product_beside_the_shipped_ones_that_the_app_loads_with_its_components_and_that_publish_serves()
    {
        // Twice, as a maker mends a product: the second replaces the first, and no bundle path gains a second platform folder.
        Run(["product", content, Model, .. Fields]);
        Run(["product", content, Model, .. Fields]);

        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "Content", "AppContent_android.json")))!;
        var products = json["productLibrary"]!["products"]!.AsArray();
        // A new product goes to the end of the list, so the last entry is the one under test.
        var added = products[^1]!;
        Assert.Equal(["stoves/ilse.glb", "medium", "Schlanker Stahlofen mit Hitzeschild.\nEin großes Fenster, drei Farben."],
            new[] { added["containerAssetBundle"]!["containerFile"]!["containerPath"]![0]!["relativePath"], added["orbitCameraSize"], added["containerPreview"]!["description"]![0]!["text"] }.Select(value => (string?)value));
        // With the added entry taken out, the rest must equal the shipped record. This also proves
        // that the second run replaced the first: a duplicate would still be in the list. Both
        // sides are parsed and written again, so only layout is ignored, while the order of keys
        // and entries counts.
        products.RemoveAt(products.Count - 1);
        Assert.Equal(JsonNode.Parse(ShippedRecord)!.ToJsonString(), json.ToJsonString());

        var record = Read(content);
        var ilse = record.productLibrary!.products![^1];
        var bundle = ilse.containerAssetBundle!.containerFile!.containerPaths![0];
        // The JSON holds stoves/ilse.glb; the platform folder Android appears only when the app
        // reads the record. Storing it in the JSON as well would double it.
        Assert.Equal(Path.Combine("Android", "stoves", "ilse.glb"), bundle.relativePath);
        Assert.Equal(new FileInfo(Model).Length, (long)bundle.fileSize);
        Assert.True(new FileInfo(Path.Combine(content, ilse.containerPreview!.imageContainerFile!.containerPaths![0].relativePath!)).Length > 10_000);
        // One product brings two files, its bundle and its preview picture, so the count grows by
        // exactly two even after two runs.
        Assert.Equal(record.GetContainerFiles().Count, Read(Shipped.Streaming).GetContainerFiles().Count + 2);

        var stove = Loaded(Path.Combine(content, bundle.relativePath!), ilse.templateName!);
        var settings = stove.Get<OfenSettings>();
        Assert.NotNull(settings.measurementsPicture);
        // Follows the references held by the loaded settings to the nodes they point at; a
        // reference left unresolved would be null and fail here.
        Assert.Equal(["Flames", "FloorPlateRectangle", "FloorPlateDrop", "FloorPlateArch", "Pipe"],
            new[] { settings.parentOfFireParticleSystem!.Get<FireParticleSystemController>().fireParticleSystem!.SceneObject, settings.rechteckFuSchu, settings.tropfenFuSchu, settings.rundbogenFuSchu, settings.parentOfPipe }.Select(node => node!.Name));
        var finishes = stove.Get<MaterialSwapperDefault>();
        Assert.Equal(["Graphite", "Sand", "Ember"], finishes.materialSwapSettings.Select(variant => variant.variantName));
        // Each finish swaps materials on particular renderers, so a swap without its renderer
        // would leave that part of the stove unchanged.
        Assert.All(finishes.materialSwapSettings.SelectMany(variant => variant.singleMeshRendererSwapSettings), swap => Assert.NotNull(swap.meshRenderer));
        Assert.Equal(3, finishes.materialChangeUIElements.Length);
        // The view must hold the very swapper found on the stove, not an equal or second one.
        Assert.Same(finishes, stove.Get<MaterialPropertyView>().materialSwapper);
        Assert.NotNull(stove.FindChild("Manipulated")!.Find<BoxCollider>());
        Assert.DoesNotContain(app.Log.Lines, line => line.Level is LogLevel.Error or LogLevel.Exception);

        Run(["publish", content, server]);
        // The published record still names the path without its platform folder, while the file
        // itself lies below Android on the server.
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(server, "Content", "AppContent_android.json")))!["productLibrary"]!["products"]!.AsArray()[^1]!;
        Assert.Equal("stoves/ilse.glb", (string?)served["containerAssetBundle"]!["containerFile"]!["containerPath"]![0]!["relativePath"]);
        Assert.Equal(File.ReadAllBytes(Model), File.ReadAllBytes(Path.Combine(server, "Android", "stoves", "ilse.glb")));
    }

    /// <summary>
    /// Columns are the product name, the text to find, its replacement and a piece of the expected
    /// reason. A null replacement leaves the model as it is, an empty one deletes a shipped bundle
    /// instead, and any other is written over the text. OfenSettings and OvenSettings both take 12
    /// bytes, so the lengths stored in the binary file stay true.
    /// </summary>
    public static TheoryData<string, string, string?, string> Refused => new()
    {
        { "../Ilse", "", null, "no name of letters and digits" },
        { "Olga", "", null, "has no root node 'Olga' (it has Ilse, Swatches" },
        { "Ilse", "OfenSettings", "OvenSettings", "gets no OvenSettings, as it is not a component type that bundles may use" },
        { "Ilse", "Finish_Sand\\\"", "Finish_Sanf\\\"", "the file has no material 'Finish_Sanf'" },
        { "Ilse", "", "", "The record names 'Android/stoves/tove.glb', which the content folder lacks." },
    };

    /// <param name="text">Changed in the maker's file for <paramref name="instead"/>, of the same length.</param>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_product_that_would_not_work_is_refused_with_the_reason_before_anything_is_written(string name, string text, string? instead, string reason)
    {
        var model = Model;
        if (instead == "")
            File.Delete(Path.Combine(content, "Android", "stoves", "tove.glb"));
        else if (instead is not null)
        {
            var bytes = File.ReadAllBytes(Model);
            // Finds the first occurrence only, so one place in the file is changed. The search
            // gives -1 when the text is absent, which the next check turns into a clear message
            // instead of a failed copy.
            var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
            Assert.True(at > 0, $"The file holds no '{text}'.");
            Encoding.UTF8.GetBytes(instead).CopyTo(bytes, at);
            File.WriteAllBytes(model = Path.Combine(server, "spoilt.glb"), bytes);
        }

        // Everything except the name is valid, so a refusal can come only from the name, the model
        // or the content folder.
        var fields = new ProductFields(name, name, name, ["Eine Zeile."], ["One line."], OrbitCameraSize.medium);
        var refusal = Assert.Throws<InvalidDataException>(() => NewProduct.Add(content, model, fields, DateTime.UtcNow, Shipped.Fonts));

        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), refusal.Message);
        // The record must still read exactly as shipped, which shows that the refusal came before
        // the record was touched.
        Assert.Equal(ShippedRecord, File.ReadAllText(Path.Combine(content, "Content", "AppContent_android.json")));
        Assert.False(File.Exists(Path.Combine(content, "Android", "stoves", "ilse.glb")));
    }

    /// <summary>
    /// The two sizes are the same stove in different units: 1700 / 1000 and 170 / 100 both give 1.7
    /// m, well within the limit of 4 m, which is how the message can suggest the unit.
    /// </summary>
    public static TheoryData<string, string> Slips => new()
    {
        // Exported by exported/slips.py from the maker's script, each with one slip.
        { "ilse_no_properties.glb", "'Ilse' carries no components at all, so the app could not configure it: export it with its custom properties (Blender: Include > Custom Properties" },
        { "ilse_millimetres.glb", "'Ilse' measures 1700 m across, more than a stove can (4 m); this looks like millimetres; export in metres" },
        { "ilse_centimetres.glb", "'Ilse' measures 170 m across, more than a stove can (4 m); this looks like centimetres; export in metres" },
        { "ilse_z_up.glb", "'Ilse' reaches 0.8 m below its foot, so it lies on its back or its foot is not at the origin; export it with +Y Up (Transform > +Y Up)" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_stove_exported_with_a_maker_s_slip_is_refused_with_how_to_mend_it(string file, string reason)
    {
        var fields = new ProductFields("Ilse", "Ilse", "Ilse", ["Eine Zeile."], ["One line."], OrbitCameraSize.medium);

        // The spoilt exports are read from the folder beside the test program, so they must be
        // copied there by the build.
        var refusal = Assert.Throws<InvalidDataException>(() => NewProduct.Add(content, Path.Combine(AppContext.BaseDirectory, "exported", file), fields, DateTime.UtcNow, Shipped.Fonts));

        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), refusal.Message);
        Assert.Equal(ShippedRecord, File.ReadAllText(Path.Combine(content, "Content", "AppContent_android.json")));
        Assert.False(File.Exists(Path.Combine(content, "Android", "stoves", "ilse.glb")));
    }

    SceneObject Loaded(string path, string template)
    {
        // The world is entered and both sets of components are registered before the load starts,
        // as the caller goes on to read those components from the loaded stove.
        app.World.Enter();
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        var operation = AssetBundle.LoadFromFileAsync(path);
        app.WaitUntil(() => operation.IsDone, what: "the maker's stove");
        // Throws both when no bundle came out of the load and when the bundle yields nothing under
        // the template's name.
        return operation.Bundle?.LoadAsset(template) ?? throw new Xunit.Sdk.XunitException("The product's bundle does not load.");
    }

    static AppContent Read(string folder)
    {
        // Reading happens inside a short-lived world whose folders both point at the given folder,
        // so the same method serves the copy and the shipped content. The returned record is used
        // after that world has ended.
        using var world = new World(new Platform().Provide(AppFolders.Below(folder, folder)), new SceneCatalog());
        return AppContent.FromJson(File.ReadAllText(Path.Combine(folder, "Content", "AppContent_android.json")));
    }

    static void Run(string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Marvik.ContentBuilder"), arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var builder = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading one after the other could hang: the builder would block on a full pipe that
        // nobody empties.
        var said = builder.StandardError.ReadToEndAsync();
        builder.StandardOutput.ReadToEnd();
        builder.WaitForExit();
        // Only the command and the content folder are named in the message; the builder's error
        // output follows and gives the cause.
        Assert.True(builder.ExitCode == 0, $"{string.Join(' ', arguments.Take(2))} failed: {said.Result}");
    }
}
