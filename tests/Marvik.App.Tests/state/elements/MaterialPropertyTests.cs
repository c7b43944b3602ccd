/*
 * Tests how a model's material variants reach its renderer and a bar of buttons. Stove builds a
 * template with a swapper and a property view, and Shown makes and initialises an element from it;
 * Bar builds the button bar and Show attaches the view that connects it. The two sides meet in the
 * shared MaterialPropertyModel, so either may appear first. Taps and SwapMaterialSignal both name
 * a variant by its index in Finishes. One test drives the bar directly without a model, and
 * another reads the components from a bundle file.
 */
using System.Text.Json.Nodes;
using Zelvo.Ioc;
using Zelvo.MaterialPropertyView;
using Zelvo.ProductVariants;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class MaterialPropertyTests : IDisposable
{
    /// <summary>
    /// The position is the variant index in these tests: 0 is Black, 1 is Grey, 2 is Red.
    /// </summary>
    static readonly Material[] Finishes =
        [.. new[] { "Black", "Grey", "Red" }.Select(name => new Material(Shaders.Standard) { Name = name })];

    readonly ElementWorld world = new(PropertyViewBindings.MapCoreBindings);

    public void Dispose() => world.Dispose();

    MaterialPropertyModel Variants => world.Voz.Get<MaterialPropertyModel>();

    /// <summary>A stove whose body takes one finish per variant.</summary>
    static TemplateElementSettingsAsset Stove(string name, int variants, int start)
    {
        var root = SceneObject.Template(name);
        // The body starts with a material that is no variant, so FinishOf shows whether a swap
        // really took place.
        var body = root.Child("Body").Add(new MeshRenderer { SharedMaterials = [new(Shaders.Standard) { Name = "Authored" }] });
        // Takes the same number of entries for the swap settings and the UI elements, since both
        // are addressed by the same index. The start index must be below variants.
        var swapper = root.Add(new MaterialSwapperDefault
        {
            startMaterialIndex = start,
            materialSwapSettings = [.. Finishes.Take(variants).Select(finish => new MaterialSwapSetting
            {
                variantName = finish.Name,
                singleMeshRendererSwapSettings = [new() { meshRenderer = body, material = [finish] }],
            })],
            materialChangeUIElements = [.. Finishes.Take(variants).Select(_ => new MaterialChangeUIElement())],
        });
        root.Add(new MaterialPropertyView { materialSwapper = swapper });
        return new() { Name = name, template = root };
    }

    /// <summary>
    /// Reads the instance, not the template, so the element must have been initialised before.
    /// </summary>
    static string FinishOf(TemplateElement element) =>
        element.templateInstance!.SceneObject.FindChild("Body")!.Get<MeshRenderer>().SharedMaterials[0].Name;

    /// <summary>
    /// Builds a bar with five slots, whose button and dummy are copied from templates. With dummies
    /// set, slots without a variant are filled, so 3 variants leave 2 dummies.
    /// </summary>
    static MaterialChangeUIDefault Bar(bool dummies = false)
    {
        var variant = SceneObject.Template("Variant", ui: true);
        variant.Add(new MaterialSwapUIButton { button = variant.Add<Button>(), iconToColor = variant.Add<Image>() });
        var bar = new SceneObject("Bar", ui: true);
        return bar.Add(new MaterialChangeUIDefault
        {
            materialSwapUIButtonTemplate = variant,
            layoutGroupParent = bar.Transform,
            buttonToDisableIfNoMaterialChange = bar.Child("Extra", ui: true).Add<Button>(),
            fillMissingSlotsWithDummies = dummies,
            numberOfElements = 5,
            dummyTemplate = SceneObject.Template("Dummy", ui: true),
        });
    }

    /// <summary>
    /// Attaching this view ties the bar to the model; a bar without it has to be filled by calling
    /// InitMaterialSwapperUI.
    /// </summary>
    static void Show(MaterialChangeUIDefault bar) => bar.SceneObject.Add(new MaterialSwapperUIView { materialSwapperUI = bar });

    /// <summary>
    /// The button of the shown variant is the one that cannot be tapped, so the single false marks
    /// the current index.
    /// </summary>
    static bool[] Tappable(MaterialChangeUIDefault bar) => [.. bar.uiButtons.Select(button => button.button!.Interactable)];

    TemplateElement Shown(TemplateElementSettingsAsset asset)
    {
        var element = world.Make<TemplateElement>(asset);
        world.Init(element);
        return element;
    }

    void Remove(TemplateElement element)
    {
        // The frame after the deinit lets the clean-up reach the model and the bar before a test
        // looks at them.
        element.DeinitElement();
        world.Voz.Step();
    }

    [Fact]
    public void A_model_shows_its_start_variant_and_the_bar_marks_that_one_until_a_tap_picks_another_even_the_first()
    {
        var bar = Bar();
        Show(bar);
        var stove = Shown(Stove("Stove", variants: 3, start: 2));

        Assert.Equal("Red", FinishOf(stove));
        Assert.Equal([true, true, false], Tappable(bar));
        Assert.True(bar.buttonToDisableIfNoMaterialChange!.Interactable);

        List<int> raised = [];
        // Added after the start variant has been shown, so the list is expected to hold just the
        // index of the tap.
        MaterialSwapperDefault.materialVariantChangedEvent.AddListener(raised.Add);
        // Index 0 is worth its own check: it must count as a real choice and not as nothing
        // chosen.
        bar.uiButtons[0].button!.OnClick.Invoke();

        Assert.Equal("Black", FinishOf(stove));
        Assert.Equal([false, true, true], Tappable(bar));
        Assert.Equal([0], raised);

        Remove(stove);

        Assert.Empty(Variants.materialChangeUIElements!);
        Assert.Empty(bar.uiButtons);
        // The created buttons stay in their list but inactive, ready for reuse, while uiButtons
        // holds those in use.
        Assert.All(bar.instantiatedTemplateButtons, created => Assert.False(created.ActiveSelf));
        Assert.False(bar.buttonToDisableIfNoMaterialChange.Interactable);
    }

    [Fact]
    public void Every_model_takes_a_swap_the_last_shown_owns_the_bar_and_a_late_bar_marks_what_it_shows()
    {
        var first = Shown(Stove("First", variants: 2, start: 0));
        var last = Shown(Stove("Last", variants: 3, start: 0));

        // Dispatched before a bar exists: both models must turn Grey, and the bar attached later
        // must mark index 1 from the model's record.
        world.Voz.Get<SwapMaterialSignal>().Dispatch(1);
        var bar = Bar();
        Show(bar);

        Assert.Equal(("Grey", "Grey"), (FinishOf(first), FinishOf(last)));
        Assert.Equal([true, false, true], Tappable(bar));
        Remove(first);
        // The first model does not own the bar, so its removal leaves the last model's three
        // buttons; only removing the last one empties it.
        Assert.Equal(3, bar.uiButtons.Count);
        Remove(last);
        Assert.Empty(bar.uiButtons);
    }

    [Fact]
    public void The_bar_reuses_its_buttons_and_fills_its_free_slots_with_dummies_only_while_there_are_variants()
    {
        var bar = Bar(dummies: true);
        MaterialChangeUIElement[] Looks(int count) =>
            [.. Enumerable.Range(0, count).Select(_ => new MaterialChangeUIElement(Color.Black, null))];

        bar.InitMaterialSwapperUI(Looks(3), _ => { }, 0);
        Assert.Equal((3, 2), (bar.uiButtons.Count, bar.dummyElements.Count));
        Assert.Equal(Color.Black, ((Image)bar.uiButtons[2].iconToColor!).Color);

        // Six variants exceed the five slots and still get six buttons. Going down to two then
        // keeps all six, with four inactive, and fills 5 - 2 = 3 slots with dummies.
        bar.InitMaterialSwapperUI(Looks(6), _ => { }, 0);
        bar.InitMaterialSwapperUI(Looks(2), _ => { }, 0);
        Assert.Equal([true, true, false, false, false, false], bar.instantiatedTemplateButtons.Select(created => created.ActiveSelf));
        Assert.Equal(3, bar.dummyElements.Count);

        // With no variants the six buttons are kept for reuse, the dummies go altogether and the
        // extra button is disabled.
        bar.InitMaterialSwapperUI([], _ => { }, 0);
        var extra = bar.buttonToDisableIfNoMaterialChange!;
        Assert.Equal((6, 0, false), (bar.instantiatedTemplateButtons.Count, bar.dummyElements.Count, extra.Interactable));
    }

    [Fact]
    public void A_bundled_view_takes_the_swapper_of_its_node_in_either_order_and_an_unknown_start_variant_only_says_so()
    {
        var file = new StoveFile();
        JsonObject view = new() { ["type"] = "MaterialPropertyView" };
        // One swap setting exists, at index 0, so start index 1 is out of range and must lead to a
        // logged error rather than a failed element.
        JsonObject swapper = new()
        {
            ["type"] = "MaterialSwapperDefault",
            ["startMaterialIndex"] = 1,
            ["materialSwapSettings"] = new JsonArray(new JsonObject { ["variantName"] = "Black" }),
            ["materialChangeUIElements"] = new JsonArray(new JsonObject { ["color"] = "#FF0000" }),
        };
        file.Node("ViewFirst", components: [view, swapper]);
        // A JsonNode can have only one parent, so the second node needs deep clones of the
        // components used by the first.
        file.Node("SwapperFirst", components: [swapper.DeepClone().AsObject(), view.DeepClone().AsObject()]);
        file.Write(ElementWorld.DataFolder, "finishes.glb");

        foreach (var name in new[] { "ViewFirst", "SwapperFirst" })
        {
            // The first model is not removed before the second is shown, so the single UI element
            // found in the second round shows that the later model's list replaced the earlier
            // one.
            Shown(new() { Name = name, useAssetBundle = true, assetBundleRelativePath = "finishes.glb", templateName = name });

            Assert.Equal(new Color(1, 0, 0, 1), Assert.Single(Variants.materialChangeUIElements!).color);
            // The model keeps the requested index although the swapper has no setting for it.
            Assert.Equal(1, Variants.chosenMaterialIndex);
            Assert.Contains($"[MaterialSwapperDefault] index 1 is not in range of materialSwapSettings on SceneObject {name}",
                world.Voz.Errors);
        }
    }
}
