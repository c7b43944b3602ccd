/*
 * Checks how EngineTransformVO takes a pose from a transform or from plain values and writes it to
 * another transform, and how the rectangle helpers copy and set values. Each test opens a
 * ShellWorld before it makes its scene objects. Parents are moved, turned or scaled where local
 * and world values must be told apart.
 */
namespace Marvik.App.Tests.Shell.SceneHelpers;

public sealed class PoseRecordTests
{
    /// <summary>
    /// A quarter turn about the y axis, used both as input and as the expected result.
    /// </summary>
    static readonly Quaternion Turned = Quaternion.Euler(new(0, 90, 0));

    [Fact]
    public void A_world_record_carries_the_overall_scale_and_applies_it_as_local_scale_whatever_the_parent()
    {
        using var world = new ShellWorld();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new(2);
        parent.Transform.Position = new(1, 0, 0);
        var child = parent.Child("Child");
        child.Transform.LocalPosition = new(0, 1, 0);
        var otherParent = new SceneObject("Other parent");
        otherParent.Transform.LocalScale = new(3);
        var target = otherParent.Child("Target");

        // The parent at (1, 0, 0) with scale 2 puts the child, at local (0, 1, 0), at world (1, 2,
        // 0) and gives it an overall scale of 2.
        var record = new EngineTransformVO(child.Transform, useLocal: false);
        record.ApplyToTransform(target.Transform);

        Assert.Equal(new Vector3(2), record.scale);
        Assert.Same(child.Transform, record.transformRef);
        Assert.True(target.Transform.Position.Approximately(new(1, 2, 0)));
        // The record's scale is not divided by that of the new parent: the target has local scale
        // 2 below a parent of 3, so it ends up 6 times its size overall.
        Assert.Equal(new Vector3(2), target.Transform.LocalScale);
    }

    [Fact]
    public void A_local_record_takes_and_sets_the_local_pose()
    {
        using var world = new ShellWorld();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalRotation = Turned;
        var source = parent.Child("Source");
        (source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale) = (new(1, 2, 3), Turned, new(4));
        var target = new SceneObject("Target");

        // The source's parent is turned, so a world pose would differ from the local values
        // expected below. The target has no parent.
        new EngineTransformVO(source.Transform, useLocal: true).ApplyToTransform(target.Transform);

        Assert.Equal(new Vector3(1, 2, 3), target.Transform.LocalPosition);
        Assert.Equal(Turned, target.Transform.LocalRotation);
        Assert.Equal(new Vector3(4), target.Transform.LocalScale);
    }

    [Fact]
    public void A_record_of_values_sets_the_world_pose_and_the_local_scale()
    {
        using var world = new ShellWorld();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new(5, 0, 0);
        parent.Transform.LocalScale = new(2);
        var target = parent.Child("Target");

        // The second vector holds Euler angles in degrees. To stand at world (1, 1, 1) below a
        // parent at x = 5 with scale 2, the target needs the local position (-2, 0.5, 0.5).
        new EngineTransformVO(new Vector3(1, 1, 1), new Vector3(0, 90, 0), new Vector3(3)).ApplyToTransform(target.Transform);

        Assert.True(target.Transform.Position.Approximately(new(1, 1, 1)));
        // The dot product of two equal unit quaternions is 1, so the limit leaves room for
        // rounding in the conversion from angles.
        Assert.True(Quaternion.Dot(target.Transform.Rotation, Turned) > 0.9999f);
        Assert.Equal(new Vector3(3), target.Transform.LocalScale);
    }

    [Fact]
    public void Taking_the_pose_anew_keeps_the_senders_flag_and_the_offset()
    {
        using var world = new ShellWorld();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        second.Transform.Position = new(0, 7, 0);
        var offset = new EngineTransformOffset { LocalScale = new(0.5f) };
        var record = new EngineTransformVO(first.Transform, false, offset) { activeInHierarchy = true };

        // The record was made with useLocal false. The call replaces that flag, the pose and the
        // transform reference, while activeInHierarchy and the offset object must stay.
        record.OverrideCurrentWith(second.Transform, useLocal: true);

        Assert.Equal((true, true, offset, second.Transform), (record.useLocal, record.activeInHierarchy, record.transformOffset, record.transformRef));
        Assert.Equal(new Vector3(0, 7, 0), record.position);
        // Giving only LocalScale has switched on its own flag and left those for position and
        // rotation off.
        Assert.True(offset.useLocalScale);
        Assert.False(offset.useLocalPositionOffset || offset.useRotationOffset);
    }

    [Fact]
    public void Rectangle_values_copy_over_with_their_scale()
    {
        using var world = new ShellWorld();
        var source = new SceneObject("Source", ui: true).RectTransform;
        (source.AnchorMin, source.AnchorMax, source.AnchoredPosition, source.SizeDelta, source.LocalScale) =
            (new(0.1f, 0.2f), new(0.9f, 0.8f), new(3, 4), new(-10, 20), new(2));
        var target = new SceneObject("Target", ui: true).RectTransform;

        target.CopyRectTransformValuesFrom(source);

        Assert.Equal(source.GetCopyOfRectTransformValues(), target.GetCopyOfRectTransformValues());
        Assert.Equal(new Vector3(2), target.LocalScale);
    }

    [Fact]
    public void SetRectTransform_keeps_its_signs_for_top_and_bottom()
    {
        using var world = new ShellWorld();
        var rectangle = new SceneObject("Box", ui: true).RectTransform;

        rectangle.SetRectTransform(left: 1, right: 2, top: 3, bottom: 4);

        // Left and bottom arrive as given, right and top negated: top 3 becomes y = -3 of
        // OffsetMin and bottom 4 becomes y = 4 of OffsetMax. Four different inputs make a swapped
        // pair show up.
        Assert.Equal((new Vector2(1, -3), new Vector2(-2, 4)), (rectangle.OffsetMin, rectangle.OffsetMax));
    }
}
