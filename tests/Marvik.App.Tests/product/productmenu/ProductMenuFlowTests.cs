/*
 * Runs the product menu sample with its real scenes and the shipped content, from loading to the
 * finished cards. The test listens for the signal that the menu was created, waits for it, and
 * then inspects the cards on the stage and the log.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.ProductMenu;

namespace Marvik.App.Tests.Product.ProductMenu;

public sealed class ProductMenuFlowTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddProductScenes().AddSampleScenes());

    public void Dispose() => app.Dispose();

    [Fact]
    public void Over_the_shipped_content_the_menu_shows_a_card_for_each_stove_with_its_picture_and_text()
    {
        app.Load(ProductMenuSample.Name);
        var created = 0;
        // The context is reached through the static root, which the loaded scene provides, so the
        // listener can only be added after Load.
        Context.Root!.InjectionBinder.GetInstance<OnUIProductMenuCreatedSignal>().AddListener(() => created++);

        app.WaitUntil(() => created > 0, what: "the menu's cards");
        app.Wait(1);

        var cards = Stage.FindAll<ProductCard>();
        Assert.Equal(6, cards.Count);
        Assert.All(cards, each => Assert.NotNull(each.previewImageComponent!.Texture));
        var card = Assert.Single(cards, each => each.nameComponent!.Text == "Tove");
        Assert.StartsWith("Der kleine Gusseiserne", card.descriptionComponent!.Text, StringComparison.Ordinal);
        Assert.NotNull(card.previewImageComponent!.Texture);
        Assert.True(app.Find($"{ProductMenuScene.ViewId}/Screen").ActiveInHierarchy);
        // An error logged anywhere along the way fails the test, even if the cards look right.
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Error);
    }
}
