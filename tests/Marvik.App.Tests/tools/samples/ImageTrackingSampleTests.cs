/*
 * Runs the image-tracking sample against the simulated AR service and follows content from
 * recognised picture to placed element and back. Pictures are found either by moving the simulated
 * camera or by scripting a picture's tracking state. The tests read the results from the app's own
 * models, obtained through the injection binder, and from the hint's canvas group. The constructor
 * returns once the app has reached its AR state.
 */
using Marvik.Scenes;
using Zelvo.AR;
using Zelvo.ARNote;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.Samples;

public sealed class ImageTrackingSampleTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public ImageTrackingSampleTests() => app.Load(ImageTrackingSample.Name).WaitUntil(() => State == StateEnum.ARState, what: "the image-tracking state");

    public void Dispose() => app.Dispose();

    Context Context => app.Find("ImageTracking/StartScreen").Get<Marvik.Shell.VozStartScreenContextView>().Context!;

    T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>
    /// Null while no state is current, so the constructor's wait simply goes on.
    /// </summary>
    StateEnum? State => Get<IAppStateModel>().GetCurrentState()?.stateEnum;

    IEnumerable<string> Current => Get<IElementsModel>().GetCurrentElementSettingsAssets().Select(asset => asset.Name);

    SimulatedArService Service => SimulatedArService.Current;

    ARNoteView Hint => app.Find("ImageTrackingUI/SafeArea/ARNote").Get<ARNoteView>();

    /// <summary>
    /// Near full alpha is required, so a hint still fading in or out counts as not shown.
    /// </summary>
    bool HintShown => Hint.arNoteCanvasGroup!.Alpha > 0.99f;

    void LookAtTheForest() => Service.Camera.Place(new(-0.9f, 1.5f, 2.6f), -90, 0);

    void LookAway() => Service.Camera.Place(new(0.5f, 1.5f, 1), 90, 20);

    [Fact]
    public void The_forest_shows_its_slide_show_on_the_picture_after_the_reveal_and_losing_it_shows_the_hint_again()
    {
        app.Wait(0.5f);
        Assert.True(HintShown);
        LookAtTheForest();
        app.WaitUntil(() => Reveal is not null, what: "the reveal");
        app.Wait(1);
        // One second into the reveal the slide show must not be among the current elements yet,
        // though the hint has already gone.
        Assert.DoesNotContain("ForestSlideShow", Current);
        Assert.False(HintShown);

        app.WaitUntil(() => Current.Contains("ForestSlideShow"), what: "the forest's slide show");
        app.WaitUntil(() => Reveal is null, what: "the reveal to go");
        var slides = Element("ForestSlideShow");
        // Being listed among the current elements does not mean being shown, so activation is
        // awaited separately before the position is measured.
        app.WaitUntil(() => slides.currentlyActivated, what: "the slide show to show");
        var forest = Service.Room.Pictures.Single(picture => picture.Name == "Forest");
        Assert.True(Vector3.Distance(slides.Transform.Position, forest.Center) < 0.05f, $"the slide show stands at {slides.Transform.Position}");
        Assert.Equal("Forest", slides.SceneObject.Get<ImageTargetInfo>().imageTargetName);

        LookAway();
        app.WaitUntil(() => !Current.Contains("ForestSlideShow"), what: "the slide show to go");
        app.WaitUntil(() => HintShown, what: "the hint");
        Assert.DoesNotContain(app.Log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_far_walls_two_pictures_bring_one_card_which_stays_while_either_is_tracked()
    {
        // Scripting the state makes the picture count as tracked wherever the camera looks, which
        // allows two pictures to be switched independently.
        Service.ScriptedPictures["Harbour"] = TrackingState.Tracking;
        app.WaitUntil(() => Current.Contains("FarWallCard"), timeoutSeconds: 6, what: "the far wall's card");
        Service.ScriptedPictures["Dunes"] = TrackingState.Tracking;
        app.Wait(0.5f);
        // Harbour, which brought the card, is lost while Dunes is still tracked, so the card must
        // survive the loss of its first picture.
        Service.ScriptedPictures["Harbour"] = TrackingState.None;
        app.Wait(0.5f);
        Assert.Contains("FarWallCard", Current);
        var card = Element("FarWallCard");
        // The card belongs at the wall's fixed origin and not at the centre of whichever picture
        // was seen.
        Assert.True(Vector3.Distance(card.Transform.Position, ImageTrackingSample.FarWallOrigin) < 0.05f, $"the card stands at {card.Transform.Position}");

        Service.ScriptedPictures["Dunes"] = TrackingState.None;
        app.WaitUntil(() => !Current.Contains("FarWallCard"), what: "the card to go");
    }

    [Fact]
    public void With_extended_tracking_the_content_stays_at_its_anchor_when_the_marker_is_lost()
    {
        // Switched on before the picture comes into view, so the anchor is made when the forest is
        // first found.
        app.Find("ImageTrackingUI").FindInChildren<ImageTrackingSampleView>()!.extendedTrackingSwitch!.IsOn = true;
        Assert.True(Get<ARConfigurationModel>().imageTrackingConfig!.useExtendedTracking);
        LookAtTheForest();
        // Looking away before the anchor is active would test ordinary loss of tracking instead.
        app.WaitUntil(() => Get<ImageTargetsModel>().extendedTrackingArAnchorActive, what: "the anchor");
        app.WaitUntil(() => Current.Contains("ForestSlideShow"), what: "the forest's slide show");
        var slides = Element("ForestSlideShow");
        var at = slides.Transform.Position;

        LookAway();
        app.Wait(2);
        // Two seconds after the marker is lost the slide show is still listed and in place, and
        // the hint stays hidden, the opposite of the first test.
        Assert.Contains("ForestSlideShow", Current);
        Assert.True(Vector3.Distance(slides.Transform.Position, at) < 0.05f);
        Assert.False(HintShown);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Null whenever the element parent has no such child, which is how the tests see the reveal
    /// come and go.
    /// </summary>
    SceneObject? Reveal => Get<IElementsModel>().GetElementParent()!.SceneObject.FindChild("ForestReveal");

    /// <summary>
    /// Throws unless exactly one current element has the name, so callers first wait until Current
    /// contains it.
    /// </summary>
    AbstractElement Element(string name) => Get<IElementsModel>().GetCurrentElements().Single(element => element.settingsAsset.Name == name);
}
