using Marvik.Scenes;
using Zelvo.StoveConfig;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>The room's orbit camera as a tap on a card brings it: the rig of the stove's size, which shows the whole stove.</summary>
public sealed class RoomCameraTests
{
    public static TheoryData<int, OrbitCameraSize, string> Products => new()
    {
        { 0, OrbitCameraSize.medium, "tablet" },
        { 3, OrbitCameraSize.extraSmall, "tablet" },
        { 4, OrbitCameraSize.large, "tablet" },
        { 5, OrbitCameraSize.extraLarge, "tablet" },
        { 5, OrbitCameraSize.extraLarge, "phone" },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void A_card_opens_the_room_with_the_camera_of_its_stove_s_size_and_the_whole_stove_in_view(int product, OrbitCameraSize size, string device)
    {
        using var app = AppDriver.InRoom(product, device == "phone" ? ScreenMetrics.Phone() : null).Wait(3);

        var cameras = app.Get<IElementsModel>().GetCurrentElementsWithSettingsAssets().Keys.OfType<OrbitCamSO>();
        Assert.Same(OrbitCameras.For(size), Assert.Single(cameras));

        var camera = Camera.Main!;
        var stove = Assert.Single(Stage.FindAll<OfenSettings>());
        // The pipe's run into the ceiling leaves the picture by design.
        foreach (var renderer in stove.SceneObject.FindAllInChildren<MeshRenderer>().Where(renderer => renderer.SceneObject.Layer != RoomMeasures.CeilingLayer))
        {
            var (min, max) = (renderer.WorldBounds.Min, renderer.WorldBounds.Max);
            foreach (var corner in new[] { min, max, new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(min.X, max.Y, max.Z) })
                Assert.InRange(camera.WorldToScreenPoint(corner).Y, 0, Screen.Height);
        }
    }
}
