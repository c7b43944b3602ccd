/*
 * Feeds touches to the cameras sample scene and checks the orbit camera's angles, its reset, and
 * the switch to the spot camera. The constructor loads the scene and runs two steps. DragScreen
 * then plays a finger's path frame by frame, so the cameras receive the drag as a series of small
 * moves.
 */
using Marvik.Scenes;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Spot = Zelvo.OrbitKameraModule.SpotCamera.SpotCamera;

namespace Marvik.App.Tests.Samples;

public sealed class CamerasSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public CamerasSceneTests() => app.Load(CamerasScene.Name).Step(2);

    OrbitCamera Orbit => app.Find("Orbit/Camera").Get<OrbitCamera>();

    [Fact]
    public void Dragging_the_view_orbits_and_a_double_tap_brings_the_start_back()
    {
        var start = Orbit.euler;
        DragScreen(new(300, 300), new(200, 0));
        app.Wait(1);
        Assert.True(Orbit.euler.X > start.X + 10, $"the yaw went from {start.X} to {Orbit.euler.X}");

        // Two taps 0.1 seconds apart count as a double tap. The 1.2 seconds after them let the
        // return to the start finish before it is measured.
        app.TapScreen(new(300, 300)).Wait(0.1f).TapScreen(new(300, 300)).Wait(1.2f);
        Assert.True(Vector2.Distance(start, Orbit.euler) < 0.01f, $"the reset ended at {Orbit.euler}");
        Assert.Equal(4, Vector3.Distance(Orbit.Transform.Position, Orbit.pivotTransform!.Position), 1e-3f);
    }

    [Fact]
    public void A_chip_switches_to_the_spot_camera_which_alone_takes_drags()
    {
        app.Tap("Header/Spot").Step();
        // Find throws for an object that is not active, so the exception shows that the orbit
        // camera is switched off.
        Assert.Throws<Xunit.Sdk.XunitException>(() => app.Find("Orbit/Camera"));
        var spot = app.Find("Spot/Camera").Get<Spot>();
        Assert.Same(spot.GetCamera(), Camera.Main);

        var before = spot.euler;
        DragScreen(new(300, 300), new(150, 0));
        Assert.NotEqual(before, spot.euler);
    }

    void DragScreen(Vector2 from, Vector2 by, int frames = 10)
    {
        Input.Feed.TouchDown(0, from);
        app.Step();
        for (var i = 1; i <= frames; i++)
        {
            // Counting from 1 makes the last move land on the end point, so the release adds no
            // jump. A drag of 200 in 10 frames moves 20 a frame: 20, 40, up to 200.
            Input.Feed.TouchMove(0, from + by * i / frames);
            app.Step();
        }

        Input.Feed.TouchUp(0, from + by);
        app.Step();
    }

    public void Dispose() => app.Dispose();
}
