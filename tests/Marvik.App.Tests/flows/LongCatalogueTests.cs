/*
 * Writes a copy of the shipped content whose product list is stretched to sixty entries, starts
 * the app on that copy and drives the menu through it. The constructor must finish before the app
 * starts, since the app reads the record from the copied folder. The test then jumps the scroll
 * view to chosen products and compares the centred card, the slider and the opened room with the
 * index it asked for.
 */
using System.Text.Json.Nodes;
using Marvik.Scenes;
using Zelvo.Engine.UI;
using Zelvo.ProductMenu;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// A maker's catalogue of many more products than fit on the screen: the menu builds only the cards around the middle,
/// yet every product can be scrolled to, is enlarged when centred, moves the slider and opens its own stove.
/// </summary>
public sealed class LongCatalogueTests : IDisposable
{
    const int Products = 60;

    readonly string shipped = Repository.CopyOfShippedContent("marvik-catalogue-");

    public LongCatalogueTests()
    {
        // The shipped stoves over and over, each title numbered by its place.
        var record = Path.Combine(shipped, "Content", "AppContent_android.json");
        var content = JsonNode.Parse(File.ReadAllText(record))!;
        var products = content["productLibrary"]!["products"]!.AsArray();
        // ToList runs the cloning at once. Left lazy, the query would read the array after Clear
        // has emptied it.
        var stoves = products.Select(product => product!.DeepClone()).ToList();
        products.Clear();
        for (var i = 0; i < Products; i++)
        {
            // A JsonNode can have only one parent, so each entry needs a clone of its own; the
            // remainder walks round the stoves again and again.
            var product = stoves[i % stoves.Count].DeepClone();
            foreach (var title in product["containerPreview"]!["title"]!.AsArray())
                title!["text"] = $"{title["text"]} {i + 1}";

            products.Add(product);
        }

        File.WriteAllText(record, content.ToJsonString());
    }

    public void Dispose() => Directory.Delete(shipped, recursive: true);

    [Fact]
    public void Only_the_cards_around_the_middle_are_built_and_every_product_comes_round_centred_and_opens_its_own_stove()
    {
        using var app = AppDriver.Start(shipped: shipped).WaitForRoute(StartScreen.FirstRoute);
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(app.ProductCard(0)) is null, what: "the menu to come in");
        Assert.Equal(ProductCardWindow.CardsBuilt, Stage.FindAll<ProductCard>().Count);
        var focus = Assert.Single(Stage.FindAll<FocusScroll>());

        foreach (var product in new[] { 40, Products - 1, 13 })
        {
            // The first product lies at 0 and the last at 1, so product 40 of 60 is at 40/59,
            // about 0.68.
            var at = (float)product / (Products - 1);
            focus.scrollRect!.HorizontalNormalizedPosition = at;
            app.Wait(3);

            var centred = Centred(focus);
            // Titles count from 1, so product 13 ends in " 14"; the space makes the whole number
            // count.
            Assert.EndsWith($" {product + 1}", centred.Find<ProductCard>()!.nameComponent!.Text, StringComparison.Ordinal);
            Assert.True(centred.Transform.LocalScale.X > 1.1f, $"The centred card is scaled by {centred.Transform.LocalScale.X} only.");
            Assert.Equal(at, focus.slider!.NormalizedValue, 0.01f);
        }

        // The loop ended on product 13, which is still centred here and is the index expected
        // below.
        var shown = Centred(focus);
        var template = shown.Find<SimpleVozTriggerAndRoutingView>()!.triggerSettings!.elementsToAdd.OfType<Model3DSO>().Single().templateName;
        app.Tap(shown.Path).WaitForRoute("Room3D");
        Assert.Equal(13, app.Get<ProductMenuModel>().lastSelectedProductPosId);
        Assert.Equal(app.Get<ProductMenuModel>().products[13].templateName, template);
        Assert.Contains(Stage.Roots.SelectMany(root => root.Branch()), each => each.ActiveInHierarchy && each.Name.StartsWith(template, StringComparison.Ordinal));
    }

    static SceneObject Centred(FocusScroll focus) =>
        focus.layoutGroupElements.MinBy(card => MathF.Abs(card.Position.X - Screen.Width / 2f))!.SceneObject;
}
