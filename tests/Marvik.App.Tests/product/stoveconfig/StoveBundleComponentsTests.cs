/*
 * Writes a small stove bundle to disk, loads it through the asset bundle API and checks that its
 * component entries become live components wired to the right nodes. File lays out the node tree
 * with its JSON component entries, and Load registers the stove's component types, reads the
 * bundle and returns the root asset. References between components are plain node or material
 * names in the file, so the tests compare the resolved objects by name or identity.
 */
using System.Text.Json.Nodes;
using Marvik.App.Tests.State.Elements;
using Zelvo.Fire;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Product.StoveConfig;

public sealed class StoveBundleComponentsTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    static JsonObject Component(string type, params (string Field, JsonNode? Value)[] fields)
    {
        var entry = new JsonObject { ["type"] = type };
        foreach (var (field, value) in fields)
            entry[field] = value;

        return entry;
    }

    /// <summary>The contract's nodes, bare; the root's components name children that get theirs later.</summary>
    string File(string fireController = "Fire")
    {
        var file = new StoveFile();
        // The fire's component refers to these two materials by name, so the names must match the
        // ones used below.
        file.Material("Flame");
        file.Material("Ember");
        var root = file.Node("Tove", components:
        [
            Component("OfenSettings", ("parentOfFireParticleSystem", "Fire"), ("pipeIsPermanentlyVisible", true), ("parentOfPipe", "Pipe"),
                ("parentOfFuSchu", "FloorPlates"), ("rechteckFuSchu", "FloorPlateRectangle"), ("tropfenFuSchu", "FloorPlateDrop"),
                ("rundbogenFuSchu", "FloorPlateArch"), ("shadowPlane", "ShadowPlane")),
            Component("StoveConfigurationView"),
            Component("FireControllerView", ("fireController", fireController)),
            Component("ManipulationObject", ("target", "Manipulated")),
        ]);
        // This collider is not named by the ManipulationObject entry; it is found on the node
        // given as that entry's target.
        var manipulated = file.Node("Manipulated", root, components:
            [Component("BoxCollider", ("size", new JsonArray(0.6, 1, 0.5)), ("center", new JsonArray(0, 0.5, 0)))]);
        var fire = file.Node("Fire", manipulated, components:
        [
            Component("FireParticleSystemController", ("fireParticleSystem", "Flames"), ("fireEmberParticleSystem", "Sparks"),
                ("fireLight", "FireLight"), ("emberEmissionStartColor", new JsonArray(2, 0.5, 0.1)), ("largeFlameMaterial", "Flame"),
                ("emberMaterial", "Ember"), ("audioSource", "FireSound")),
        ]);
        file.Node("Flames", fire, components: [Component("ParticleSystem")]);
        file.Node("Sparks", fire, components: [Component("ParticleSystem")]);
        // The light and its FireLight settings share a node, which lets the test reach the
        // settings from the light that the fire controller refers to.
        file.Node("FireLight", fire, components: [Component("Light"), Component("FireLight", ("intensity", 2), ("multiplier", 4))]);
        file.Node("FireSound", fire, components: [Component("AudioSource", ("volume", 0.6))]);
        file.Node("Pipe", manipulated);
        var plates = file.Node("FloorPlates", manipulated);
        foreach (var plate in new[] { "FloorPlateRectangle", "FloorPlateDrop", "FloorPlateArch" })
            file.Node(plate, plates);

        file.Node("ShadowPlane", root);
        return file.Write(world.DataFolder, "stove.glb");
    }

    SceneObject Load(string path)
    {
        world.World.Enter();
        // Has to come before the load, so that the type names in the file are known when its
        // components are built.
        StoveBundleComponents.Register();
        var loading = AssetBundle.LoadFromFileAsync(path);
        // The load is asynchronous, so the world is kept running until it is done and the bundle
        // can be read.
        world.WaitUntil(() => loading.IsDone);
        return loading.Bundle!.LoadAsset("Tove")!;
    }

    [Fact]
    public void A_stove_bundle_comes_with_its_settings_fire_and_manipulation_wired_to_the_contract_s_nodes()
    {
        var stove = Load(File());

        var settings = stove.Get<OfenSettings>();
        // FuSchu counts in an order of its own: 0 is the drop, 1 the arch and 2 the rectangle,
        // unlike the fields, which begin with the rectangle.
        Assert.Equal(("Fire", "Pipe", "FloorPlateDrop", "FloorPlateArch", "FloorPlateRectangle"),
            (settings.parentOfFireParticleSystem!.Name, settings.parentOfPipe!.Name, settings.FuSchu(0)!.Name, settings.FuSchu(1)!.Name,
                settings.FuSchu(2)!.Name));
        Assert.True(settings.pipeIsPermanentlyVisible);
        Assert.Same(settings, stove.Get<StoveConfigurationView>().ofenSettings);

        var fire = stove.Get<FireControllerView>().fireController!;
        Assert.Same(settings.parentOfFireParticleSystem.Get<FireParticleSystemController>(), fire);
        Assert.Equal(("Flames", "Sparks", "FireLight", "FireSound"),
            (fire.fireParticleSystem!.SceneObject.Name, fire.fireEmberParticleSystem!.SceneObject.Name, fire.fireLight!.SceneObject.Name,
                fire.audioSource!.SceneObject.Name));
        // The file gives the ember colour as three numbers, and the alpha is filled in as 1.
        Assert.Equal(("Flame", "Ember", new Color(2, 0.5f, 0.1f, 1)), (fire.largeFlameMaterial!.Name, fire.emberMaterial!.Name, fire.emberEmissionStartColor));
        Assert.Equal((2f, 4f), (fire.fireLight.SceneObject.Get<FireLight>().intensity, fire.fireLight.SceneObject.Get<FireLight>().multiplier));

        var part = Assert.Single(stove.Get<ManipulationObject>().interactableTransforms)!;
        Assert.Equal("Manipulated", part.targetTransform!.Name);
        Assert.Same(part.targetTransform.SceneObject.Get<BoxCollider>(), part.colliderScale.collider);
        // The file names only a target for the manipulation, so these limits and the frozen height
        // come from the component's set-up and not from the bundle.
        Assert.Equal((0.5f, 2f, true), (part.colliderScale.xMinScale, part.colliderScale.xMaxScale, part.colliderTranslation.freezeY));

        // The volume is checked on a copy that has been stepped, so the 0.6 written for the audio
        // source must survive instantiation and reach the fire controller on start. Three decimals
        // allow for float rounding.
        var copy = stove.Instantiate();
        world.Step();
        Assert.Equal(0.6f, copy.FindChild("Manipulated/Fire")!.Get<FireParticleSystemController>()._audioVolume, 3);
    }

    [Fact]
    public void A_reference_to_a_node_without_the_component_is_refused_with_its_reason_and_the_rest_stays()
    {
        // The Pipe node exists but carries no components, so this tests a reference of the wrong
        // kind and not a missing name.
        var stove = Load(File(fireController: "Pipe"));

        Assert.Null(stove.Get<FireControllerView>().fireController);
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("the field 'fireController' is wrong: the node 'Pipe' has no FireParticleSystemController"));
        // One refused field must not cost the stove its other components or their links.
        Assert.NotNull(stove.Get<OfenSettings>().parentOfPipe);
    }
}
