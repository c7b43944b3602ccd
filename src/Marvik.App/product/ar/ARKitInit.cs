using Zelvo.ARKit;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// The iOS adapter's init view with its templates: the AR camera on a child of its rig (main, with a physics ray caster and
/// an audio listener; the adapter adds the session's components), the overlay on the rig's root, the found floor as
/// feathered dots, and the feature points as light specks. Plane tracking is horizontal, with light estimation.
/// </summary>
public static class ARKitInit
{
    public static ArKitInitView Build(SceneObject parent)
    {
        var view = new ArKitInitView
        {
            arCameraTemplate = CameraRig(),
            cameraClearMaterial = new Material(Shaders.Unlit) { Name = "ARKitCameraClear" }.Set(Shaders.Color, Color.White),
            planeTemplate = PlaneTemplate(),
            pointCloudParticleTemplate = PointCloudTemplate(),
            autoStart = false,
            arConfig = new()
            {
                arCameraConfig = new() { enableLightEstimation = true, useAutoFocus = true },
                usePlaneTracking = true,
                planeTrackingConfig = new() { planeDetectionMode = PlaneDetectionMode.Horizontal, isFeaturePointsShown = true },
            },
        };
        parent.Child("ARKitInit").Add(view);
        return view;
    }

    static SceneObject CameraRig()
    {
        var rig = SceneObject.Template("ARKitCameraRig");
        rig.Add<ArKitOverlayComponent>();
        var lens = rig.Child("ARCamera");
        lens.Add(new Camera { IsMain = true, CullingMask = RoomMeasures.WithoutCeiling, NearClip = 0.03f, BackgroundColor = Color.Hex(0x26231F) });
        lens.Add<PhysicsRaycaster>();
        lens.Add<AudioListener>();
        return rig;
    }

    static SceneObject PlaneTemplate()
    {
        var plane = SceneObject.Template("ARKitPlane");
        var material = new Material(Shaders.Unlit) { Name = "ARKitPlane" }
            .Set(Shaders.Color, new Color(1, 1, 1, 0.9f)).Set(Shaders.MainTex, ARFramework.DotsAndGrid()).Set(Shaders.Transparent, 1f);
        plane.Add(new MeshRenderer { SharedMaterial = material, CastShadows = ShadowCasting.Off, ReceiveShadows = false });
        plane.Add<ZelvoArkitPlaneMeshRenderer>();
        return plane;
    }

    static SceneObject PointCloudTemplate()
    {
        var cloud = SceneObject.Template("ARKitFeaturePoints");
        var material = new Material(Shaders.Unlit) { Name = "ARKitFeaturePoints" }.Set(Shaders.Color, Color.Hex(0xF6E7C8));
        cloud.Add(new ParticleSystem
        {
            Material = material,
            EmissionEnabled = false,
            PlayOnAwake = true,
            Looping = true,
            StartSpeed = 0,
            SimulationSpace = SimulationSpace.World,
            MaxParticles = 300,
        });
        return cloud;
    }
}
