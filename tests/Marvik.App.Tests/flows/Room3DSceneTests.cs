/*
 * Dispatches the load signal itself, on top of a running start screen, to bring in the room scene
 * without the route that normally shows it, then checks the context, the furnishing's parts and
 * shadows, and when the ROOM_3D anchor appears.
 */
using Marvik.Scenes;
using Zelvo.Room3D;
using Zelvo.SceneLoadingModule;
using Zelvo.TransformAnchorProperty.Impl;

namespace Marvik.App.Tests.Flows;

public sealed class Room3DSceneTests
{
    [Fact]
    public void The_room_joins_the_start_screen_publishes_its_floor_and_furnishes_itself_without_a_shadow_of_its_own()
    {
        using var app = AppDriver.Start().WaitForRoute(StartScreen.FirstRoute);
        app.Get<LoadSceneSignal>().Dispatch(new SceneLoadingValueObject(Room3DScene.Name, loadAdditive: true, loadAsync: true) { promise = new() });
        // The load is asynchronous, so the test polls until there is exactly one RoomSettingView
        // and its Furnishing is set; the non-null use of it below rests on this.
        app.Test.WaitUntil(() => Stage.FindAll<RoomSettingView>() is [{ Furnishing: not null }], what: "the room's furnishing");

        Assert.IsType<Room3DContext>(Assert.Single(Stage.FindAll<Room3DView>()).Context);
        var furnishing = Assert.Single(Stage.FindAll<RoomSettingView>()).Furnishing!;
        Assert.Equal(["Floor", "Wall", "Skirting", "WallLeft", "WallRight", "WallFront", "Ceiling"], furnishing.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.All(furnishing.FindAllInChildren<MeshRenderer>(includeInactive: true), each => Assert.Equal(ShadowCasting.Off, each.CastShadows));
        var content = app.Test.Find(Room3DScene.ViewId).FindChild("Content")!;
        Assert.False(content.ActiveSelf);
        Assert.False(app.Get<TransformAnchorModel>().IsAnchorAlreadyAdded("ROOM_3D"));

        // As the room's route shows it.
        content.SetActive(true);
        // The anchor is missing while Content is inactive and present straight after SetActive,
        // with no frame stepped between, so activation itself must register it.
        Assert.True(app.Get<TransformAnchorModel>().IsAnchorAlreadyAdded("ROOM_3D"));
    }
}
