using Zelvo.AR;
using Zelvo.ARFramework;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// The AR-framework adapter's init view with its templates: the AR camera on a child of its rig (main, saved switched off,
/// with the room's image behind it, a physics ray caster and an audio listener), the found floor as dots on a fine grid,
/// and the feature points as small light specks. Plane tracking is horizontal, without light estimation or reflections.
/// </summary>
public static class ARFramework
{
    const int TilePixels = 256;

    /// <summary>Metres that one grid cell spans.</summary>
    const float Cell = 0.25f;

    public static ARFrameworkInitView Build(SceneObject parent)
    {
        var view = new ARFrameworkInitView
        {
            arCameraTemplate = CameraRig(),
            templateForPlaneVisualisation = PlaneTemplate(),
            templateForPointCloudVisualisation = PointCloudTemplate(),
            autoStart = false,
            arConfig = new()
            {
                arCameraConfig = new() { enableLightEstimation = false },
                usePlaneTracking = true,
                planeTrackingConfig = new() { planeDetectionMode = PlaneDetectionMode.Horizontal, isFeaturePointsShown = true },
                useRealtimeReflections = false,
            },
        };
        parent.Child("ARFrameworkInit").Add(view);
        return view;
    }

    static SceneObject CameraRig() => HandheldRig<CameraBackground>("ARCameraRig", "ARCamera");

    /// <summary>
    /// A camera template as an adapter's init view takes it: the camera on a child, marked main and saved disabled, fed by
    /// the hand-held camera and drawn over by <typeparamref name="TBackground"/>, with a physics raycaster and a listener.
    /// </summary>
    internal static SceneObject HandheldRig<TBackground>(string rig, string lens) where TBackground : Component, new()
    {
        var template = SceneObject.Template(rig);
        var camera = template.Child(lens);
        camera.Add(new Camera { IsMain = true, CullingMask = RoomMeasures.WithoutCeiling, Enabled = false, NearClip = 0.03f, FieldOfView = HandheldCamera.VerticalFieldOfView, BackgroundColor = Color.Hex(0x26231F) });
        camera.Add<CameraFeed>();
        camera.Add<TBackground>();
        camera.Add<PhysicsRaycaster>();
        camera.Add<AudioListener>();
        return template;
    }

    internal static SceneObject PlaneTemplate()
    {
        var plane = SceneObject.Template("ARPlane");
        var material = new Material(Shaders.Unlit) { Name = "ARPlaneDotsAndGrid" }
            .Set(Shaders.Color, new Color(1, 1, 1, 0.9f)).Set(Shaders.MainTex, DotsAndGrid()).Set(Shaders.Transparent, 1f);
        plane.Add(new MeshRenderer { SharedMaterial = material, CastShadows = ShadowCasting.Off, ReceiveShadows = false });
        plane.Add<PlaneMeshVisual>();
        return plane;
    }

    static SceneObject PointCloudTemplate()
    {
        var cloud = SceneObject.Template("ARFeaturePoints");
        var material = new Material(Shaders.Unlit) { Name = "ARFeaturePoints" }.Set(Shaders.Color, Color.Hex(0xF6E7C8));
        cloud.Add(new MeshRenderer { SharedMaterial = material, CastShadows = ShadowCasting.Off, ReceiveShadows = false });
        cloud.Add<PointCloudVisual>();
        return cloud;
    }

    /// <summary>One metre of the found floor: a faint wash, fine lines every quarter metre and a dot in each cell.</summary>
    internal static Texture DotsAndGrid()
    {
        var pixels = new byte[TilePixels * TilePixels * 4];
        var cell = TilePixels * Cell;
        for (var y = 0; y < TilePixels; y++)
        {
            for (var x = 0; x < TilePixels; x++)
            {
                var (u, v) = ((x + 0.5f) % cell, (y + 0.5f) % cell);
                var line = MathF.Min(MathF.Min(u, cell - u), MathF.Min(v, cell - v));
                var dot = Vector2.Distance(new(u, v), new(cell / 2));
                var alpha = MathF.Max(0.12f, MathF.Max(Maths.Clamp01(1.2f - line) * 0.55f, Maths.Clamp01(3.5f - dot) * 0.9f));
                var at = (y * TilePixels + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (255, 250, 240, (byte)(alpha * 255));
            }
        }

        return new(TilePixels, TilePixels, pixels) { Name = "ARPlaneDotsAndGrid" };
    }
}
