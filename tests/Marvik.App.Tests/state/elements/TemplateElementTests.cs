/*
 * Takes a TemplateElement through loading, showing, hiding and removal, with its template coming
 * from a GLB bundle or from the asset's own fields. The constructor writes the same stove file to
 * two places in the data folder, and Bundled makes settings that point at one of them. Most tests
 * call Make and Init and then drive the element by hand. The test of faulty bundles goes through
 * Voz.Add instead, because it also checks what is logged and cleared away after the failure.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class TemplateElementTests : IDisposable
{
    readonly ElementWorld world = new();

    public TemplateElementTests()
    {
        var file = new StoveFile();
        // The root is placed away from the origin, so that the later check for a zero position
        // means something.
        var stove = file.Node("Stove", translation: new(1, 2, 3));
        file.Node("Door", stove);
        file.Write(ElementWorld.DataFolder, "Bundles/stove.glb");
        file.Write(ElementWorld.DataFolder, "Android/Bundles/stove-android.glb");
    }

    public void Dispose() => world.Dispose();

    static TemplateElementSettingsAsset Bundled(string path, string templateName = "Stove", bool platformFolder = false) => new()
    {
        Name = "stove",
        useAssetBundle = true,
        assetBundleRelativePath = path,
        templateName = templateName,
        usePlattformDependentAssets = platformFolder,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundled_template_is_made_at_the_origin_shown_hidden_and_gone_with_its_bundle(bool platformFolder)
    {
        // The Android file exists only below the Android folder, yet its path is given without
        // that folder, so loading succeeds only if the element puts the folder in front.
        var asset = Bundled(platformFolder ? "Bundles/stove-android.glb" : "Bundles/stove.glb", platformFolder: platformFolder);
        var element = world.Make<TemplateElement>(asset);

        Assert.Equal(PromiseState.Resolved, world.Init(element).State);
        var instance = element.templateInstance!.SceneObject;
        Assert.Equal("ElementParent/TemplateElement/Stove/Door", instance.FindChild("Door")!.Path);
        Assert.Equal(Vector3.Zero, instance.Transform.Position);
        // Loading writes the bundle's template into the asset, so the settings object is changed
        // by its element.
        Assert.Same(element.loadedAssetBundle!.LoadAsset("Stove"), asset.template);

        element.DeactivateElement();
        Assert.False(instance.ActiveSelf);
        element.ActivateElement();
        Assert.True(instance.ActiveSelf);

        element.DeinitElement();
        world.Voz.Step();
        Assert.True(instance.IsDestroyed);
        Assert.True(element.loadedAssetBundle.IsUnloaded);
    }

    [Fact]
    public void Each_element_loads_the_bundle_again_and_the_android_template_wins_over_the_loaded_one()
    {
        var android = SceneObject.Template("AndroidStove");
        var asset = Bundled("Bundles/stove.glb");
        asset.templateAndroid = android;
        // Both elements share one asset. Removing the first unloads its bundle, so the second has
        // to open one for itself.
        var first = world.Make<TemplateElement>(asset);
        world.Init(first);
        first.DeinitElement();

        var second = world.Make<TemplateElement>(asset);
        world.Init(second);

        Assert.NotSame(first.loadedAssetBundle, second.loadedAssetBundle);
        Assert.Equal("AndroidStove", second.templateInstance!.SceneObject.Name);
    }

    /// <summary>
    /// The last column tells whether the bundle was opened before the failure. Only the Chimney row
    /// gets that far, and its bundle must then be unloaded again.
    /// </summary>
    public static TheoryData<string, string, string, bool> Faults => new()
    {
        { "../stove.glb", "Stove", "Could not load AssetBundle!", false },
        { "/tmp/stove.glb", "Stove", "Could not load AssetBundle!", false },
        { "Content/AppContent.json", "Stove", "Could not load AssetBundle!", false },
        { "Bundles/missing.glb", "Stove", "Could not load AssetBundle!", false },
        { "Bundles/stove.glb", "Chimney", "AssetBundle has no template 'Chimney'!", true },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bundle_that_cannot_serve_fails_the_element_and_leaves_nothing_behind(string path, string templateName, string message, bool loaded)
    {
        var asset = Bundled(path, templateName);

        var added = world.Voz.Add(asset);
        // Fetched before the wait, so that its bundle can still be inspected after the failed
        // element has been taken out.
        var element = world.Voz.Elements.GetElementParent()!.Children[0].SceneObject.Get<TemplateElement>();
        // Adding resolves even though the element fails; the failure shows only in the logged
        // errors.
        world.StepUntil(() => added.State == PromiseState.Resolved);

        Assert.Contains($"[AddElementsCommand] OnInitElementFailed! ElementName: stove; ErrorMessage: {message}", world.Voz.Errors);
        Assert.Empty(world.Voz.Names);
        // The pattern is false for a null bundle as well, which suits the rows where nothing was
        // opened.
        Assert.Equal(loaded, element.loadedAssetBundle is { IsUnloaded: true });
        Assert.Null(asset.template);
        world.Voz.AssertSettled();
    }

    [Fact]
    public void Without_a_bundle_only_the_template_counts_as_assigned()
    {
        // Only the Android template is set here, and without a bundle that does not stand in for
        // the main one.
        var element = world.Make<TemplateElement>(new TemplateElementSettingsAsset { Name = "stove", templateAndroid = SceneObject.Template("Stove") });

        var ready = world.Init(element);

        Assert.Equal(PromiseState.Failed, ready.State);
        Assert.Equal("No Template assigned", Assert.IsType<InitElementFailedException>(ready.Exception).Message);
    }

    [Fact]
    public void Showing_a_destroyed_instance_is_logged_by_its_name()
    {
        var element = world.Make<TemplateElement>(new TemplateElementSettingsAsset { Name = "stove", template = SceneObject.Template("Stove") });
        world.Init(element);
        // Destroyed behind the element's back; the activation below must log this with the
        // object's name and not throw.
        element.templateInstance!.SceneObject.DestroyNow();

        element.ActivateElement();

        Assert.Contains("[TemplateElementView] MissingReferenceException: The templateInstance of type 'SceneObject' with name 'Stove' "
            + "has been destroyed but you are still trying to access it (Show).", world.Voz.Errors);
    }
}
