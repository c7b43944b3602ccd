/*
 * Exercises the geometry and material swappers and the phone and tablet bars of finish buttons on
 * small objects built by hand. Geometry and Bar return their parts already wired, so a test only
 * has to make a choice or fill the bar with a number of finishes. The swapper tests look at which
 * variant or index remains after a series of choices, valid or not. The bar tests look at where
 * the button row ends up for few and for many finishes.
 */
using Zelvo.ProductVariants;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.Variants;

public sealed class VariantSwapperTests : IDisposable
{
    readonly TestWorld world = new();

    /// <summary>
    /// Geometry and Bar are static and are handed no world, so the world is entered here before
    /// either builds its objects.
    /// </summary>
    public VariantSwapperTests() => world.World.Enter();

    public void Dispose() => world.Dispose();

    /// <summary>Two categories of three variants each, none shown.</summary>
    static (zelvoGeometrySwapper Swapper, SceneObject[][] Variants) Geometry()
    {
        var root = new SceneObject("Stove");
        var variants = new[] { "Door", "Top" }.Select(category => Enumerable.Range(0, 3).Select(i =>
        {
            var variant = root.Child($"{category}{i}");
            variant.SetActive(false);
            return variant;
        }).ToArray()).ToArray();
        // The -1 entries mean that no variant is chosen, one entry per category, in step with the
        // variants having all been switched off above.
        var swapper = root.Add(new zelvoGeometrySwapper
        {
            Categories = [.. variants.Select(category => new zelvoGeometrySwapper.GeometryCategorie { transforms = [.. category.Select(v => v.Transform)] })],
            currentActive = [-1, -1],
        });
        return (swapper, variants);
    }

    /// <summary>
    /// Repeating 1 leaves 010 in category 0 but gives 000 in category 1. A choice of -1 hides the
    /// current variant, after which 2 can be shown again. The indices 3 and -2 lie outside the
    /// three variants and leave variant 1 showing.
    /// </summary>
    [Theory]
    [InlineData(0, "1,1", "010")]
    [InlineData(1, "1,1", "000")]
    [InlineData(1, "1,2", "001")]
    [InlineData(1, "2,-1", "000")]
    [InlineData(1, "2,-1,2", "001")]
    [InlineData(1, "1,3", "010")]
    [InlineData(1, "1,-2", "010")]
    public void Choosing_a_geometry_variant_shows_it_alone_and_choosing_it_again_hides_it_except_in_the_first_category(
        int category, string choices, string shown)
    {
        var (swapper, variants) = Geometry();
        foreach (var choice in choices.Split(',').Select(int.Parse))
            swapper.SwapGeometry(category, choice);

        Assert.Equal(shown, string.Concat(variants[category].Select(v => v.ActiveSelf ? '1' : '0')));
        // The index 1 - category turns 0 into 1 and 1 into 0, so this is the category nobody chose
        // from; it must stay hidden throughout.
        Assert.All(variants[1 - category], v => Assert.False(v.ActiveSelf));
    }

    [Fact]
    public void The_animator_swapper_takes_only_indices_of_its_variations()
    {
        var model = new SceneObject("Model");
        var animator = model.Add<Animator>();
        var swapper = model.Add(new zelvoMaterialSwapper { VariationCount = 3 });
        world.Step();

        // With three variations 2 is the highest valid index. The calls with 3 and -1 fall just
        // outside on either side and must leave the animator's value at 2.
        swapper.SwapMaterial(2);
        swapper.SwapMaterial(3);
        swapper.SwapMaterial(-1);

        Assert.Equal(2, animator.GetInteger("colorIndex"));
    }

    static MaterialChangeUIElement[] Finishes(int count) => [.. Enumerable.Range(0, count).Select(_ => new MaterialChangeUIElement())];

    /// <summary>
    /// Gives the bar its button template and row before adding it to the scene, and returns it as
    /// its own type, so the fields of the phone or tablet bar stay within reach.
    /// </summary>
    static T Bar<T>(T bar) where T : MaterialChangeUIDefault
    {
        var root = new SceneObject("Bar", ui: true);
        var row = root.Child("Row", ui: true);
        var button = SceneObject.Template("Finish", ui: true);
        button.Add(new MaterialSwapUIButton { button = button.Add<Button>() });
        (bar.materialSwapUIButtonTemplate, bar.layoutGroupParent) = (button, row.Transform);
        return root.Add(bar);
    }

    /// <summary>
    /// Three finishes keep the plain insets, left 10 and top 30; six take the big ones, left 2 and
    /// top 6.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 30)]
    [InlineData(6, 2, 6)]
    public void The_phone_bar_takes_its_big_insets_from_five_finishes_on(int count, float left, float top)
    {
        var bar = Bar(new MarvikMaterialChangeUIPhone { left = 10, right = 10, top = 30, bottom = 0, leftBig = 2, rightBig = 2, topBig = 6 });

        bar.InitMaterialSwapperUI(Finishes(count), _ => { }, 0);

        var row = bar.layoutGroupParentRect!;
        // The top inset pushes the row downwards, so a top of 30 is expected as -30.
        Assert.Equal((left, -top), (row.OffsetMin.X, row.OffsetMin.Y));
        Assert.Equal(count, bar.uiButtons.Count);
    }

    /// <summary>
    /// Four and five finishes sit right on either side of the switch from the plain offset to the
    /// big one.
    /// </summary>
    [Theory]
    [InlineData(4, -24)]
    [InlineData(5, -120)]
    public void The_tablet_bar_shifts_its_row_from_five_finishes_on(int count, float x)
    {
        var bar = Bar(new MarvikMaterialChangeUITablet { anchoredPositionXOffset = -24, anchoredPositionXOffsetBig = -120 });
        ((RectTransform)bar.layoutGroupParent!).AnchoredPosition = new(0, 40);

        bar.InitMaterialSwapperUI(Finishes(count), _ => { }, 0);

        // The y of 40 set beforehand must survive: the bar replaces the x of the row's position
        // and nothing else.
        Assert.Equal(new Vector2(x, 40), bar.layoutGroupParentRect!.AnchoredPosition);
    }
}
