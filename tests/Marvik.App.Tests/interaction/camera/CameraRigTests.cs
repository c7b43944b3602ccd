/*
 * Covers the cameras and helpers around the orbit camera: the spot camera's limits, objects and
 * rooms that turn with a camera, and the free-look pivot. Only the synchronisation test uses
 * CameraRig; the others build their scene in a TouchWorld, step it so the components run, then
 * change an input or a transform and step again. The assertions compare angles and positions after
 * those frames.
 */
using Marvik.App.Tests.Interaction.Touches;
using Spot = Zelvo.OrbitKameraModule.SpotCamera.SpotCamera;

namespace Marvik.App.Tests.Interaction.Cameras;

public sealed class CameraRigTests
{
    [Theory]
    [InlineData("right, without elasticity", 100f, 0f, false, 60f, 0f)]
    [InlineData("up, without elasticity", 0f, -100f, false, 0f, 60f)]
    [InlineData("right, sprung back to the cone", 100f, 0f, true, 40f, 0f)]
    public void A_spot_camera_stops_at_its_square_and_springs_back_to_its_cone(
        string track, float xMm, float yMm, bool elastic, float yaw, float pitch)
    {
        using var world = new TouchWorld();
        // With no threshold the camera turns from the first pixel, so the 2 mm moved in each frame
        // counts in full.
        world.Module.dragThreshHoldInMM = 0;
        var pivot = new SceneObject("Pivot").Transform;
        var rig = new SceneObject("Spot");
        rig.Add<Camera>();
        var spot = rig.Add(new Spot { pivotTransform = pivot, useElasticity = elastic });
        world.Step();

        var start = new Vector2(640, 400);
        world.Press(0, start);
        for (var i = 1; i <= 50; i++)
            world.Move(0, start + new Vector2(xMm, yMm) * TouchWorld.PixelsPerMm * i / 50);

        // The idle time lets the spring finish. The drag is long enough to hit the stop at 60
        // degrees; with elasticity the angle then returns to 40.
        world.Lift(0, start + new Vector2(xMm, yMm) * TouchWorld.PixelsPerMm).Idle(2);
        Assert.True(Vector2.Distance(new(yaw, pitch), spot.euler) < 0.05f, $"{track}: ended at {spot.euler}");
    }

    [Fact]
    public void Synced_objects_turn_against_the_sphere_camera_s_yaw_and_keep_it_while_the_camera_is_inactive()
    {
        using var rig = new CameraRig();
        var product = new SceneObject("Product").Add<SyncRotationAroundYWithAbstractSphereCamera>();
        rig.Orbit.euler = new(30, 0);
        rig.World.Step();
        Assert.Equal(Quaternion.Euler(0, -30, 0), product.Transform.LocalRotation);

        // The yaw is changed to 50 while the camera's object is inactive, so the product must keep
        // the -30 it took from the earlier yaw of 30.
        rig.Rig.SetActive(false);
        rig.Orbit.euler = new(50, 0);
        rig.World.Step();
        Assert.Equal(Quaternion.Euler(0, -30, 0), product.Transform.LocalRotation);
    }

    [Fact]
    public void The_room_stays_under_the_pivot_at_its_height_and_turns_with_the_camera_s_heading()
    {
        using var world = new TouchWorld();
        var pivot = new SceneObject("Pivot").Transform;
        var camera = new SceneObject("Camera").Transform;
        camera.Rotation = Quaternion.Euler(20, 45, 0);
        var room = new SceneObject("Room").Transform;
        (room.LocalPosition, room.Rotation) = (new(0, -1, 0), Quaternion.Euler(0, 90, 0));
        room.SceneObject.Add(new Rotate3DRoomWithCameraY { targetRoom3dTransform = room, camTransform = camera, pivotTransform = pivot });
        world.Step();

        pivot.LocalPosition = new(2, 5, 3);
        world.Step();
        // The room takes x and z from the pivot but keeps its own height of -1, although the pivot
        // rose to 5.
        Assert.Equal(new Vector3(2, -1, 3), room.LocalPosition);
        // The room's initial 90 degrees are kept as an offset: 90 + 45 = 135. The camera's pitch
        // of 20 must not tilt the room.
        Assert.Equal(135, room.EulerAngles.Y, 0.01f);
        Assert.Equal((0f, 0f), (room.EulerAngles.X, room.EulerAngles.Z));
    }

    [Fact]
    public void The_room_turns_with_the_camera_that_replaces_a_destroyed_one()
    {
        using var world = new TouchWorld();
        var first = new SceneObject("First");
        first.Add(new Camera { IsMain = true });
        var room = new SceneObject("Room").Transform;
        // No camera is assigned, so the component has to find the main camera itself, and find it
        // again after the first one is destroyed.
        room.SceneObject.Add(new Rotate3DRoomWithCameraY { targetRoom3dTransform = room });
        world.Step(2);

        first.DestroyNow();
        var second = new SceneObject("Second");
        second.Add(new Camera { IsMain = true });
        second.Transform.Rotation = Quaternion.Euler(0, 45, 0);
        world.Step(2);
        Assert.Equal(45, room.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Two_quick_clicks_reset_the_free_look_pivot_and_a_third_does_not_again()
    {
        using var world = new TouchWorld();
        var pivot = new SceneObject("Pivot");
        pivot.Child("Camera").Add<Camera>();
        var pan = pivot.Add<FreeLookPan>();

        // The first frame with the button down fixes the starting point. The next moves the mouse
        // 500 pixels to the right, which shifts the pivot 5 units to the left, or 0.01 per pixel.
        Input.Feed.MoveMouse(new(100, 100));
        Input.Feed.Set(MouseButton.Right, true);
        world.Step();
        Input.Feed.MoveMouse(new(600, 100));
        world.Step();
        Input.Feed.Set(MouseButton.Right, false);
        world.Step();
        Assert.Equal(-5, pivot.Transform.Position.X, 0.001f);

        Click();
        Click();
        Assert.Equal(Vector3.Zero, pivot.Transform.Position);
        // The pivot is displaced again so that a reset by the third click would show; that click
        // must not pair up with the second.
        pivot.Transform.Position = Vector3.One;
        Click();
        Assert.Equal(Vector3.One, pivot.Transform.Position);

        // Press and release get a frame each, so that both changes of the button are seen.
        void Click()
        {
            Input.Feed.Set(MouseButton.Left, true);
            world.Step();
            Input.Feed.Set(MouseButton.Left, false);
            world.Step();
        }
    }
}
