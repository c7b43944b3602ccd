/*
 * Drives the turntable element end to end on real PNG files, which the constructor writes into the
 * data folder for each test. Asset builds the settings, the element world makes and initialises
 * the element, and the assertions read the controller behind it. Loading takes steps of the world,
 * so a test waits for its promise or load counter before it looks at pictures. The world and the
 * go-back counter are fields shared by the constructor and the test methods, and Dispose tears the
 * world down afterwards.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>The turntable element on the sample's template, its pictures read from the data folder.</summary>
public sealed class TurntableElementTests : IDisposable
{
    readonly ElementWorld world = new();
    int goBacks;

    public TurntableElementTests()
    {
        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();
        // Listening from the constructor means that a close tap in a test body is counted.
        world.Voz.Get<GoToSituationBeforeLastButtonOrTriggerSignal>().AddListener(_ => goBacks++);
        var folder = Path.Combine(ElementWorld.DataFolder, "turn");
        Directory.CreateDirectory(folder);
        var codec = Platform.Current.Get<IPictureCodec>();
        // The width tells the pictures apart: 0.png is 8 pixels wide and 3.png is 11, so a test
        // can name a picture by its width.
        for (var i = 0; i < 4; i++)
            File.WriteAllBytes(Path.Combine(folder, $"{i}.png"), codec.EncodePng(new Texture(8 + i, 8)));
    }

    public void Dispose() => world.Dispose();

    static TurntableElementSettingsAsset Asset(params string[] paths) => new()
    {
        Name = "turntable",
        template = ElementTemplates.Turntable("Tove"),
        imagePaths = [.. paths.Select(path => new AssetPathVO(path, relativeToStreamingAssets: false))],
        useSlider = true,
        useButtons = true,
    };

    /// <summary>
    /// Counts up to 4 match files written by the constructor; a larger count would name pictures
    /// that are not there.
    /// </summary>
    static string[] Pictures(int count) => [.. Enumerable.Range(0, count).Select(i => $"turn/{i}.png")];

    [Theory]
    [InlineData(false, new[] { 8, 9, 10, 11 })]
    [InlineData(true, new[] { 11, 10, 9, 8 })]
    public void The_pictures_land_in_list_order_and_the_close_button_goes_back(bool invert, int[] widths)
    {
        // The first index applies to the list after inversion: index 1 shows width 9 in normal
        // order and width 10 when inverted, and Next then moves on to widths[2].
        var asset = Asset(Pictures(4));
        (asset.invertRotationDirection, asset.indexOfFirstImage) = (invert, 1);

        var added = world.Voz.Trigger(TriggerSettings.CreateAddSingleElementTriggerSettings(asset, false, false));
        // The element is looked up only once the promise has left Pending, because the pictures
        // arrive over several steps.
        world.StepUntil(() => added.State != PromiseState.Pending);
        var element = (TurntableElement)world.Voz.Elements.GetCurrentElements().Single();
        var controller = element.turntableController!;

        Assert.Equal(widths, controller.sprites.Select(picture => picture!.Width));
        Assert.Equal(widths[1], controller.image!.Texture!.Width);

        world.Voz.Test.Tap("Turntable/Card/Next");
        Assert.Equal(widths[2], controller.image.Texture!.Width);

        world.Voz.Test.Tap("Turntable/Card/Close");
        // The close tap takes effect over steps, so the names must be gone before the final check
        // that the world has settled.
        world.StepUntil(() => !world.Voz.Names.Any());
        Assert.Equal(1, goBacks);
        world.Voz.AssertSettled();
    }

    [Fact]
    public void Each_activation_plays_the_opening_turn_when_asked()
    {
        // The opening turn runs from index 3 to index 1 in half a second, so the wait of one
        // second below ends well after it.
        var asset = Asset(Pictures(4));
        (asset.useInAnimation, asset.startPosition, asset.endPosition, asset.animationDuration) = (true, 3, 1, 0.5f);
        var element = world.Make<TurntableElement>(asset);
        world.Init(element);

        element.ActivateElement();
        // Read without a step in between, so activation itself must put the start picture in
        // place.
        Assert.Equal(3, element.turntableController!.currentSpriteIndex);
        world.Voz.Test.Wait(1);
        Assert.Equal(1, element.turntableController.currentSpriteIndex);
    }

    /// <summary>
    /// Each row pairs the expected start of the message with the one change that spoils an
    /// otherwise valid asset. The path rows keep their three good pictures, so a single bad entry,
    /// in the middle or at the end, is enough to fail the whole turntable.
    /// </summary>
    public static TheoryData<string, Action<TurntableElementSettingsAsset>> Faults => new()
    {
        { "No Template assigned", asset => asset.template = null },
        { "TurntableController Component could not be found in TurnTableTemplate", asset => asset.template = SceneObject.Template("Plain", ui: true) },
        { "The turntable has no pictures: imagePaths is empty.", asset => asset.imagePaths.Clear() },
        { "You added at least one invalid path. Invalid path detected: ", asset => asset.imagePaths.Insert(1, new("turn/missing.png", false)) },
        { "You added at least one invalid path. Invalid path detected: ", asset => asset.imagePaths.Add(new("../outside.png", false)) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_turntable_that_cannot_be_made_fails_and_never_starts_its_controller(string message, Action<TurntableElementSettingsAsset> spoil)
    {
        var asset = Asset(Pictures(3));
        // The asset is spoiled before the element is made from it, so initialisation meets the
        // fault from the start.
        spoil(asset);
        var element = world.Make<TurntableElement>(asset);

        var ready = world.Init(element);
        // Pictures still loading could reach the screen after the failure; waiting for the counter
        // to hit zero makes the null check below cover them too.
        world.StepUntil(() => element.spritesToLoad == 0);

        Assert.StartsWith(message, Assert.IsType<InitElementFailedException>(ready.Exception).Message);
        // The null-conditional chain lets the same line serve faults that leave no controller at
        // all.
        Assert.Null(element.turntableController?.image?.Texture);
    }
}
