/*
 * Tests how the content of the app becomes the product records of the menu model. The constructor
 * sets up a context with the core bindings; Build places an AppContent in its model and dispatches
 * the initialising signal with a promise. That promise is the sign that the library is finished,
 * previews included, so tests with products wait for it before they read the model. Content, Text
 * and Product make the input, and Preview names a picture that can be loaded.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.App.Tests.Product.ProductMenu;

public sealed class ProductLibraryTests : IDisposable
{
    const string Preview = "stoves/tove_preview.png";

    readonly TestWorld world = new();
    readonly Context context;

    public ProductLibraryTests()
    {
        world.World.Enter();
        context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings,
            each => each.InjectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext(),
            ProductMenuBindings.MapCoreBindings);
    }

    ProductMenuModel Model => context.InjectionBinder.GetInstance<ProductMenuModel>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// True stands for a content with an empty library, false for one that has no library at all.
    /// </summary>
    public static TheoryData<bool> NoProducts => [true, false];

    [Theory]
    [MemberData(nameof(NoProducts))]
    public void Without_products_the_promise_resolves_at_once_and_the_model_stays_as_it_was(bool withLibrary)
    {
        // A count that does not fit the empty list reveals any write to the model: had the count
        // been set to zero, the 7 would be gone.
        Model.productCount = 7;
        var built = Build(withLibrary ? new AppContent(new ProductLibrary([])) : new AppContent());

        Assert.Equal(PromiseState.Resolved, built.State);
        Assert.Empty(Model.products);
        Assert.Equal(7, Model.productCount);
    }

    [Fact]
    public void Three_products_take_their_places_in_content_order_and_the_promise_waits_for_every_preview()
    {
        var sizes = new[] { OrbitCameraSize.small, OrbitCameraSize.large, OrbitCameraSize.noSpecificOrbitCamera };
        // The value -1 means that the callback has not run, which differs from a run that found no
        // previews.
        var previewsAtResolution = -1;
        // The callback counts the pictures at the moment of resolution. Counting after the wait
        // would also pass if the last picture came in just after the promise resolved.
        var built = Build(Content([.. sizes.Select((size, i) => Product($"Stove{i}", Preview, size))]), promise =>
            promise.Then(() => previewsAtResolution = Model.products.Count(product => product.previewImage is not null)));

        // Dispatch returns before the previews are loaded, so the promise is still open here.
        Assert.Equal(PromiseState.Pending, built.State);
        world.WaitUntil(() => built.State != PromiseState.Pending, what: "the library");

        Assert.Equal(3, previewsAtResolution);
        Assert.Equal(3, Model.productCount);
        Assert.Equal([0, 1, 2], Model.products.Select(product => product.previewPosition));
        Assert.Equal(["Stove0", "Stove1", "Stove2"], Model.products.Select(product => product.templateName));
        Assert.Equal(sizes, Model.products.Select(product => product.orbitCameraSize));
        // Both flags follow from the input of Product, which names a bundle and marks its files as
        // integrated in the app.
        Assert.All(Model.products, product => Assert.True(product.useAssetBundle && product.inStreamingAssets));
        Assert.Equal("Android/stoves/Stove1.glb", Model.products[1].assetBundleRelativePath);
    }

    [Fact]
    public void A_preview_that_cannot_be_read_is_tried_again_then_counted_so_that_the_library_still_resolves()
    {
        var built = Build(Content(Product("Missing", "stoves/none.png"), Product("Shown", Preview)));
        world.WaitUntil(() => built.State != PromiseState.Pending, what: "the library");

        // A picture that fails for good must not reject the promise or leave it pending; the
        // record stays in the list with a null image.
        Assert.Equal(PromiseState.Resolved, built.State);
        Assert.Null(Model.products[0].previewImage);
        Assert.NotNull(Model.products[1].previewImage);
        var reads = world.Log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("none.png", StringComparison.Ordinal));
        // The error lines that name the file exceed PreviewLoadAttempts by exactly one, so the
        // retries are bounded.
        Assert.Equal(InitProductLibraryFromContainerCommand.PreviewLoadAttempts + 1, reads);
    }

    [Fact]
    public void Products_that_name_the_same_preview_share_one_picture_and_a_broken_one_is_reported_once()
    {
        // Two paths for four products, interleaved so that sharing has to work by path and not
        // only between neighbours.
        var built = Build(Content(
            Product("First", Preview), Product("Missing", "stoves/none.png"), Product("Second", Preview), Product("AlsoMissing", "stoves/none.png")));
        world.WaitUntil(() => built.State != PromiseState.Pending, what: "the library");

        Assert.Equal(PromiseState.Resolved, built.State);
        Assert.NotNull(Model.products[0].previewImage);
        Assert.Same(Model.products[0].previewImage, Model.products[2].previewImage);
        Assert.Null(Model.products[3].previewImage);
        var reads = world.Log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("none.png", StringComparison.Ordinal));
        // Two products ask for the broken file, yet the number of error lines is the same as for
        // one.
        Assert.Equal(InitProductLibraryFromContainerCommand.PreviewLoadAttempts + 1, reads);
    }

    [Fact]
    public void A_product_without_a_bundle_is_left_out_and_one_without_a_preview_gets_a_card_without_a_picture()
    {
        var noBundle = Product("NoBundle", Preview);
        // An asset bundle object without content: the product has the object but no bundle to load
        // from.
        noBundle.containerAssetBundle = new ContainerAssetBundle();
        var noPreview = Product("NoPreview", Preview);
        noPreview.containerPreview!.imageContainerFile = null;

        var built = Build(Content(noBundle, noPreview, Product("Shown", Preview)));
        world.WaitUntil(() => built.State != PromiseState.Pending, what: "the library");

        Assert.Equal(PromiseState.Resolved, built.State);
        Assert.Equal(["NoPreview", "Shown"], Model.products.Select(product => product.templateName));
        // Positions are given after the product without a bundle is dropped, so they stay free of
        // gaps: the second and third product get 0 and 1, and the count is 2.
        Assert.Equal([0, 1], Model.products.Select(product => product.previewPosition));
        Assert.Equal(2, Model.productCount);
        Assert.Null(Model.products[0].previewImage);
        Assert.True(world.Log.Contains("'NoBundle' names no asset bundle", LogLevel.Error));
        Assert.True(world.Log.Contains("There was no path given for container preview", LogLevel.Error));
    }

    /// <summary>
    /// Only a count of exactly one text is taken literally. Two texts, and also an empty list,
    /// switch to the token and leave the name empty, while missing texts leave all three values at
    /// their empty state.
    /// </summary>
    [Theory]
    [InlineData(null, false, "", "")]
    [InlineData(new[] { "Tove" }, false, "Tove", "")]
    [InlineData(new[] { "Tove", "Tove EN" }, true, "", "token")]
    [InlineData(new string[0], true, "", "token")]
    public void A_single_text_is_shown_as_it_stands_and_several_go_by_their_token(string[]? texts, bool usesI18N, string name, string token)
    {
        var product = Product("Stove", Preview);
        product.containerPreview!.title = texts is null ? null : Text(texts);
        product.containerPreview.description = texts is null ? null : Text(texts);
        // The method is static and fills the record it is given, so this test needs neither the
        // signal nor the promise.
        var record = new ProductLibraryVO();

        InitProductLibraryFromContainerCommand.SetupTextsOfProduct(record, product);

        Assert.Equal((name, usesI18N, token), (record.name, record.nameUsesI18N, record.nameToken));
        // Title and description get the same texts, so both must end with the same three values.
        Assert.Equal((name, usesI18N, token), (record.description, record.descriptionUsesI18N, record.descriptionToken));
    }

    Promise Build(AppContent content, Action<Promise>? watch = null)
    {
        // The content must be in the model before the signal goes out, because the command reads
        // it from there.
        context.InjectionBinder.GetInstance<AppContentModel>().appContent = content;
        var promise = new Promise();
        // Runs before the dispatch, since a library without products resolves its promise during
        // that call.
        watch?.Invoke(promise);
        context.InjectionBinder.GetInstance<InitializeProductMenuModelSignal>().Dispatch(promise);
        return promise;
    }

    static AppContent Content(params Container3DProduct[] products) => new(new ProductLibrary([.. products]));

    /// <summary>
    /// The token is set whatever the number of texts, so an empty token in a record shows that it
    /// was deliberately not taken over. The first text is German and the others are English.
    /// </summary>
    static ContainerText Text(string[] texts) => new()
    {
        containerTextPairs = [.. texts.Select((text, i) => new ContainerTextPair(text, i == 0 ? "DE" : "EN"))],
        I18NToken = "token",
    };

    /// <summary>A shipped product whose bundle is named after its template.</summary>
    internal static Container3DProduct Product(string template, string preview, OrbitCameraSize size = OrbitCameraSize.medium)
    {
        // The template name goes into the path, so product Stove1 gets Android/stoves/Stove1.glb,
        // and tests can tell the bundles apart.
        var bundle = new ContainerFile([new ContainerPath($"Android/stoves/{template}.glb", null)], DateTime.UnixEpoch, inAppIntegrated: true);
        var picture = new ContainerFile([new ContainerPath(preview, null)], DateTime.UnixEpoch, inAppIntegrated: true);
        return new Container3DProduct(new ContainerAssetBundle(bundle, template), new ContainerPreview(picture, Text([template]), Text([template])), template)
        {
            sizeOfOrbitCam = size,
        };
    }
}
