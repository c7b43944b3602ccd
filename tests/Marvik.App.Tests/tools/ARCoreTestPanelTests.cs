/*
 * Plays the tap-to-place flow of the AR test scene through screen taps: it creates a session,
 * switches placing on, waits until a floor is detected and then taps that floor. The scene's
 * single hit-test component shows the outcome, holding no marker before the last tap and one
 * marker with one anchor after it.
 */
using Marvik.Scenes;
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;
using Zelvo.ARTest;

namespace Marvik.App.Tests.Tools;

public sealed class ARCoreTestPanelTests : IDisposable
{
    readonly TestWorld world = new(new SceneCatalog().AddSampleScenes());

    public void Dispose() => world.Dispose();

    [Fact]
    public void With_tap_to_place_on_a_finger_on_the_found_floor_places_the_marker()
    {
        world.Load(ARCoreTestPanelScene.Name).Wait(1);
        world.Tap("Create session").Tap("Tap to place on");
        var hitTest = Assert.Single(Stage.FindAll<ZelvoARCoreHitTest>());
        Vector2? floor = null;
        world.WaitUntil(() => (floor = FloorPoint()) is not null, what: "the floor to be found beside the panel");
        Assert.Null(hitTest.templateInstance);

        world.TapScreen(floor!.Value).Wait(0.5f);

        Assert.NotNull(hitTest.templateInstance);
        Assert.Single(hitTest.anchors);
    }

    /// <summary>A point of the screen, beside the panel, where the found floor lies.</summary>
    static Vector2? FloorPoint()
    {
        // Starting at 0.55 of the width keeps the finger off the panel. Null means no plane was
        // hit yet, so the caller's wait scans again.
        for (var y = 0.1f; y < 0.9f; y += 0.05f)
        {
            for (var x = 0.55f; x < 0.95f; x += 0.05f)
            {
                var point = new Vector2(Screen.Width * x, Screen.Height * y);
                if (ARCoreDevice.Raycast(point.X, point.Y, TrackableHitFlags.Default, out var hit) && hit.Trackable is DetectedPlane)
                    return point;
            }
        }

        return null;
    }
}
