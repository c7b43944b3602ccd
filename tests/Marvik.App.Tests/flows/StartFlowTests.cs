/*
 * Covers the way from launch to the start screen, and from there through a product card into the
 * room. The first test compares the recorded routes, dialogs and log; the second takes the stove
 * from the elements model and checks where it stands and shows.
 */
using Marvik.Scenes;
using Zelvo.Room3D;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

public sealed class StartFlowTests
{
    [Fact]
    public void The_start_reaches_the_start_screen_and_enters_the_first_real_state_without_a_warning()
    {
        using var app = AppDriver.Start();
        // The route and the app's state are awaited separately, so the lists below are read only
        // once both have arrived.
        app.WaitForRoute(StartScreen.FirstRoute).Test.WaitUntil(() => app.State == StateEnum.NotARState, what: "the first real state");

        // The whole list is compared in order, so an extra, repeated or missing route fails as
        // well.
        Assert.Equal(["Loading", "ContainerState", MainScene.LaunchState, StartScreen.FirstRoute], app.Routes);
        Assert.Contains(Stage.Loaded, scene => scene.Name == StartScreen.Name);
        Assert.Empty(app.Dialogs.Shown);
        Assert.DoesNotContain(app.Test.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>Needs the product menu: a card's trigger swaps the room's camera, adds the stove and routes to the room.</summary>
    [Fact]
    public void A_tap_on_a_card_opens_the_room_with_that_stove_on_the_floor_in_front_of_the_camera()
    {
        using var app = AppDriver.InRoom(product: 0);

        var stove = Assert.Single(app.Get<IElementsModel>().GetCurrentElementsWithSettingsAssets().Values.OfType<Model3DElement>());
        var bounds = stove.SceneObject.FindAllInChildren<MeshRenderer>().Select(each => each.WorldBounds).Aggregate((a, b) => a.Including(b));
        // Z is the depth in front of the camera. It is checked along with the rectangle because a
        // point behind the camera can also project to coordinates within the screen.
        var onScreen = Camera.Main!.WorldToScreenPoint(bounds.Center);
        Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
        Assert.True(onScreen.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(onScreen.XY), $"The stove is off the picture, at {onScreen}.");
        Assert.True(app.Test.Find($"{Room3DScene.ViewId}/Content").ActiveInHierarchy);
        Assert.True(app.Test.Find("ProductLabels/Labels").ActiveInHierarchy);
    }
}
