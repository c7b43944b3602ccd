using Zelvo.ProductMenu;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Flows;

/// <summary>The app over shipped content that lost a picture and whose bundle is broken: what is left still works.</summary>
public sealed class DamagedContentTests : IDisposable
{
    readonly string shipped = Repository.CopyOfShippedContent("marvik-shipped-");

    public void Dispose() => Directory.Delete(shipped, recursive: true);

    [Fact]
    public void A_card_without_its_picture_still_opens_its_stove_and_a_broken_bundle_leaves_the_app_usable()
    {
        File.Delete(Path.Combine(shipped, "stoves", "vida_preview.png"));
        File.WriteAllText(Path.Combine(shipped, "Android", "stoves", "hedda.glb"), "no bundle here");
        using var app = AppDriver.Start(shipped: shipped).WaitForRoute("ProductMenu").Wait(2);

        var cards = Stage.FindAll<ProductCard>().OrderBy(card => card.SceneObject.Transform.SiblingIndex).ToList();
        Assert.Null(cards[0].previewImageComponent!.Texture);
        Assert.All(cards.Skip(1), card => Assert.NotNull(card.previewImageComponent!.Texture));

        // The room opens without the stove that could not be read, says why in the log and to the customer, a sentence on
        // each line, shows no configurator and offers no AR, and leads home again.
        app.Tap(app.ProductCard(1).Path).WaitForRoute("Room3D").Wait(1);
        Assert.Empty(Stage.FindAll<OfenSettings>());
        Assert.Contains(app.Test.Log.Lines, line => line.Message.Contains("Could not load AssetBundle!", StringComparison.Ordinal));
        var shown = Assert.Single(Stage.FindAll<StoveShownView>(), view => view.withoutStove is not null);
        Assert.True(shown.withoutStove!.ActiveInHierarchy);
        var note = shown.withoutStove.FindInChildren<Label>()!;
        Assert.Equal(["Dieser Ofen kann nicht gezeigt werden.", "Bitte wählen Sie einen anderen."],
            note.Layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text)).Trim()));
        Assert.All(shown.withStove, group => Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts)));
        Assert.NotNull(app.Test.WhyNotTappable(app.Test.Find("Right/AR")));

        app.Wait(1).Tap("Places/Home").WaitForRoute("ProductMenu");
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D").Wait(1);
        Assert.Single(Stage.FindAll<OfenSettings>());
        Assert.False(shown.withoutStove.ActiveSelf);
        Assert.All(shown.withStove, group => Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts)));
        Assert.Null(app.Test.WhyNotTappable(app.Test.Find("Right/AR")));
    }
}
