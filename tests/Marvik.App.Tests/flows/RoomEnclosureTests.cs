/*
 * Opens the room with one stove and works its orbit camera through a fixed chain of gestures,
 * asking after each whether the camera has left the room. The room's real mesh extent is first
 * compared with RoomMeasures, so the enclosure is known to have the measured size. The gestures
 * share one app and one camera: each begins from the view the one before it left.
 */
using Marvik.Scenes;
using Zelvo.Room3D;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// The room's camera worked with every gesture as far as it goes: long drags both ways and up and down, a pinch out and
/// in, a two-finger pan, a double tap. Whatever the stove's size, the camera stays inside the enclosed room, so that no wall
/// stands between it and the stove.
/// </summary>
public sealed class RoomEnclosureTests
{
    /// <summary>
    /// RoomCameraTests pairs these products with camera sizes: 3 is extra small, 0 medium, 4 large
    /// and 5 extra large.
    /// </summary>
    public static TheoryData<int, string> Stoves => new()
    {
        { 3, "tablet" },
        { 0, "tablet" },
        { 4, "tablet" },
        { 5, "tablet" },
        { 5, "phone" },
    };

    [Theory]
    [MemberData(nameof(Stoves))]
    public void No_gesture_takes_the_camera_out_of_the_room(int product, string device)
    {
        using var app = AppDriver.InRoom(product, device == "phone" ? ScreenMetrics.Phone() : null).Wait(3);
        var room = Assert.Single(Stage.FindAll<RoomSettingView>()).Furnishing!;
        // Each part's bounds go through its own local-to-world matrix first and then the room's
        // world-to-local one, so the union is in the room's space and stays comparable with
        // RoomMeasures wherever the room stands.
        var inside = room.FindAllInChildren<MeshRenderer>().Select(part => part.Mesh!.Bounds.Transformed(part.Transform.LocalToWorld * room.Transform.WorldToLocal))
            .Aggregate((all, part) => all.Including(part));
        Assert.Equal(new Vector3(-RoomMeasures.HalfWidth, 0, -RoomMeasures.BackDepth), inside.Min, Near);
        Assert.Equal(new Vector3(RoomMeasures.HalfWidth, RoomMeasures.Height, RoomMeasures.FrontDepth), inside.Max, Near);
        var middle = Screen.Size / 2;
        // A stroke covers 60% of the screen and starts half a stroke from the middle: on a width
        // of 1000, the drag to the left runs from 800 to 200, so it stays on the screen.
        var (across, up) = (new Vector2(Screen.Width * 0.6f, 0), new Vector2(0, Screen.Height * 0.6f));
        // The order matters: names such as "looking down" and "far out" hold only because of the
        // drags and pinches before them. A positive pinch distance moves the camera out, a
        // negative one in.
        List<(string Gesture, Action Make)> gestures =
        [
            ("a drag to the left", () => Fingers.Drag(app, [middle + across / 2], -across)),
            ("a drag to the right", () => Fingers.Drag(app, [middle - across / 2], across)),
            ("a drag down", () => Fingers.Drag(app, [middle + up / 2], -up)),
            ("a pinch out, looking down", () => Fingers.Pinch(app, middle, Screen.Width * 0.2f)),
            ("a pan up and aside, far out", () => Fingers.Drag(app, [middle - new Vector2(40, 0), middle + new Vector2(40, 0)], up / 2 + across / 3)),
            ("a drag up, far out", () => Fingers.Drag(app, [middle - up / 2], up)),
            ("a pinch in, looking up", () => Fingers.Pinch(app, middle, -Screen.Width * 0.2f)),
            ("a pan down and aside, close by", () => Fingers.Drag(app, [middle - new Vector2(40, 0), middle + new Vector2(40, 0)], -up / 2 - across / 3)),
            ("a double tap", () => app.TapScreenCentre().Test.Step(2).TapScreenCentre()),
        ];

        foreach (var (gesture, make) in gestures)
        {
            // One stroke may stop short of the camera's limit, so each gesture is made three times
            // before the camera is given time to settle and is checked.
            for (var again = 0; again < 3; again++)
                make();

            app.Wait(2);
            var outside = LayoutCheck.CameraOutsideTheRoom();
            Assert.True(outside is null, $"After {gesture}: {outside}");
        }
    }

    /// <summary>
    /// Equal within 0.01 of distance. The hash is the same for all vectors, because two that count
    /// as equal must not differ in hash.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.01f, _ => 0);
}
