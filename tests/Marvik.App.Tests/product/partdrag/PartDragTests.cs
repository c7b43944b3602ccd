/*
 * Drives the positioning controller with fed touches in a small scene and reads back the
 * transforms it moves. The constructor builds the camera, handles, parts and controller anew for
 * every test, because xUnit creates a fresh instance per test, and Dispose ends that world. A test
 * switches the transform mode on, sends a finger through Touch and then compares the door's yaw or
 * the plate's position. World steps follow the fed touches, and in these the controller gets to
 * act on them.
 */
using Zelvo.Positioning;

namespace Marvik.App.Tests.Product.PartDrag;

/// <summary>
/// The part-drag controller before a camera that looks along z: a rotation handle at the left turns the door, a wide
/// translation handle at the right slides the plate; both face the camera.
/// </summary>
public sealed class PartDragTests : IDisposable
{
    readonly TestWorld world = new();
    readonly zelvoPositioningController controller;
    readonly Transform door;
    readonly Transform plate;
    readonly BoxCollider turnHandle;
    readonly BoxCollider slideHandle;

    public PartDragTests()
    {
        world.World.Enter();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new(0, 0, -10);
        camera.Add(new Camera { IsMain = true });
        door = new SceneObject("Door").Transform;
        turnHandle = Handle("TurnHandle", new(-2, 0, 0), new(1, 1, 0.2f));
        plate = new SceneObject("Plate").Transform;
        // Three units wide, this handle spans x 0.5 to 3.5 while the turn handle spans -2.5 to
        // -1.5. They do not overlap, and a sideways drag can end with the finger still on the
        // handle, which the raycasts of the slide test rely on.
        slideHandle = Handle("SlideHandle", new(2, 0, 0), new(3, 3, 0.2f));
        controller = new SceneObject("PartDrag").Add(new zelvoPositioningController
        {
            RotationCollider = [turnHandle],
            RotationsTransform = [door],
            TranslationCollider = slideHandle,
            TranslationTransform = plate,
            TransformIndicator = new SceneObject("Indicator").Add<Animator>(),
        });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    static BoxCollider Handle(string name, Vector3 position, Vector3 size)
    {
        var handle = new SceneObject(name);
        handle.Transform.Position = position;
        return handle.Add(new BoxCollider { Size = size });
    }

    Vector2 On(Collider handle) => world.ScreenPointOf(handle.SceneObject);

    /// <summary>A finger pressed on the point, moved by the delta in steps and lifted; or resting, with no moves.</summary>
    void Touch(Vector2 at, Vector2 delta, int steps = 4)
    {
        Input.Feed.TouchDown(0, at);
        world.Step();
        for (var i = 1; i <= steps; i++)
        {
            // With a delta of 40 pixels and four steps the finger passes 10, 20, 30 and 40, so the
            // last move already reaches the end point and the lift adds no distance.
            Input.Feed.TouchMove(0, at + delta * i / steps);
            world.Step();
        }

        Input.Feed.TouchUp(0, at + delta);
        world.Step(2);
    }

    /// <summary>
    /// The angle is read in the range from 0 to 360, so a turn of -20 degrees shows as 340.
    /// </summary>
    float DoorYaw => door.LocalRotation.EulerAngles.Y;

    /// <summary>
    /// 40 pixels to the right give 40 * 0.5 = 20 degrees the other way, hence 340; 40 to the left
    /// give 20. The last two rows pin that nothing turns outside the mode or from the slide handle.
    /// </summary>
    [Theory]
    [InlineData(true, "turn", 40, 340)]
    [InlineData(true, "turn", -40, 20)]
    [InlineData(false, "turn", 40, 0)]
    [InlineData(true, "slide", 40, 0)]
    public void In_the_transform_mode_a_drag_turns_the_door_by_half_a_degree_a_pixel_against_its_direction(bool mode, string handle, float pixels, float yaw)
    {
        controller.ToggleTransformode(mode);
        Touch(On(handle == "turn" ? turnHandle : slideHandle), new(pixels, 0));
        Assert.Equal(yaw, DoorYaw, 2);
    }

    [Fact]
    public void A_slide_follows_the_finger_over_the_handle_in_the_plates_own_ground_plane()
    {
        // A plate turned by 90 degrees tells its own axes from the world's; unturned, both would
        // give the same result.
        plate.Rotation = Quaternion.Euler(0, 90, 0);
        controller.ToggleTransformode(true);
        var start = On(slideHandle);
        var world0 = Camera.Main!.ScreenPointToRay(start);
        Touch(start, new(60, 30));
        var ray = Camera.Main.ScreenPointToRay(start + new Vector2(60, 30));
        var along = slideHandle.Raycast(ray)!.Value.Point - slideHandle.Raycast(world0)!.Value.Point;

        Assert.True(along.X > 0.1f);
        // The 30 pixels upwards must not lift the plate: only X and Z of the finger's way count,
        // turned by the plate's rotation. The plate starts at the origin, so its position is the
        // whole movement.
        Assert.True((Quaternion.Euler(0, 90, 0) * new Vector3(along.X, 0, along.Z) - plate.Position).Length() < 1e-3f);
        Assert.Equal(0, DoorYaw, 2);
    }

    [Fact]
    public void A_rotation_handle_wins_over_the_slide_handle_unless_its_part_is_hidden_and_extra_handles_count_for_nothing()
    {
        // One unit nearer to the camera and at the same place on the screen, so one finger lies
        // over both handles.
        turnHandle.Transform.Position = slideHandle.Transform.Position - new Vector3(0, 0, 1);
        // The extra handle has index 1, while RotationsTransform still holds the door alone, so no
        // part belongs to it.
        controller.RotationCollider = [turnHandle, Handle("Extra", new(-4, 0, 0), Vector3.One)];
        controller.ToggleTransformode(true);
        Touch(On(turnHandle), new(20, 0));
        Assert.Equal(350, DoorYaw, 2);
        Assert.Equal(Vector3.Zero, plate.Position);

        // With the door inactive the same touch falls through to the slide handle behind; the yaw
        // stays at the 350 of the first drag.
        door.SceneObject.SetActive(false);
        Touch(On(turnHandle), new(20, 0));
        Assert.True(plate.Position.X > 0);
        Assert.Equal(350, DoorYaw, 2);

        Touch(On(controller.RotationCollider[1]), new(20, 0));
        Assert.False(controller.dragging);
    }

    [Fact]
    public void A_resting_finger_moves_nothing_and_leaving_the_mode_ends_the_drag_and_the_indicators()
    {
        controller.ToggleTransformode(true);
        Input.Feed.TouchDown(0, On(turnHandle));
        world.Step(3);
        Assert.True(controller.dragging);
        Assert.True(controller.TransformIndicator!.GetBool("rotate"));
        Assert.Equal(0, DoorYaw, 2);

        // Setting the flag takes effect in the next step, while the finger is still down. The 40
        // pixels that follow would otherwise turn the door to 340.
        controller.transformToggle = true;
        world.Step();
        Input.Feed.TouchMove(0, On(turnHandle) + new Vector2(40, 0));
        world.Step();
        Input.Feed.TouchUp(0, On(turnHandle));
        world.Step();

        Assert.False(controller.transformMode);
        Assert.False(controller.dragging);
        Assert.Equal(0, DoorYaw, 2);
        Assert.False(controller.TransformIndicator.GetBool("rotate"));
        Assert.False(controller.TransformIndicator.GetBool("transform"));
    }
}
