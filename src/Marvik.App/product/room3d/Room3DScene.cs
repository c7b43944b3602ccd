using Zelvo.Room3D;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;

namespace Marvik.Scenes;

/// <summary>
/// The 3D room: a living room's floor and wall in soft daylight behind the stove. The room and its light turn with the
/// camera's heading, so the wall always stands behind the stove and never between it and the camera; the floor's anchor
/// stays still, and the stove with it.
/// </summary>
public static class Room3DScene
{
    public const string Name = "03_Room3D";

    /// <summary>The routing view id that loads this scene.</summary>
    public const string ViewId = "Room3DView";

    public static void Build(Scene scene)
    {
        var root = scene.Add("Room3D");
        root.Add<Room3DContextView>();

        // Always active, so that it answers for its id; the content is what it shows and hides.
        var participant = root.Child(ViewId);
        var content = participant.Child("Content");
        content.SetActive(false);
        participant.Add(new Room3DView { routingViewId = ViewId, sceneObjectToEnableOrDisable = content });

        var floor = content.Child("Floor");
        floor.Add(new TransformAnchorView
        {
            settings = new(TransformAnchorOptions.ROOM_3D, TransformType.IS_ANCHOR_REFERENCE, useLocalTransform: false,
                applyPositionOfAnchor: true, applyRotationOfAnchor: true, applyScaleOfAnchor: false, applyActiveStatusOfAnchor: false),
        });

        var setting = content.Child("Setting");
        BuildSetting(setting);
        participant.Add(new RoomSettingView { parent = setting.Transform });
    }

    /// <summary>
    /// The daylight, and the turn that the furnishing takes with the camera, half round to begin with: the wall is made on the far side of a stove seen from its front,
    /// and the camera sees the front at a heading of 180°.
    /// </summary>
    public static void BuildSetting(SceneObject setting)
    {
        setting.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        setting.Add(new Rotate3DRoomWithCameraY { targetRoom3dTransform = setting.Transform });

        // From the upper left behind the camera, soft and neutral white, so that a black stove stays black and a cool grey
        // cool: the warmth is the room's own, in its pictures. No shadow map, which would cost the frame twice over: its
        // shadow is cast once onto the floor, and the stove's contact shadow grounds it.
        var daylight = setting.Child("Daylight").Add(new Light { Intensity = 1.6f, Color = Color.White, Shadows = LightShadows.None, CastsFloorShadow = true });
        daylight.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(-0.45f, -0.6f, -0.65f));
    }
}
