using Zelvo.AR;
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// The Android session adapter's init view with its templates: the AR camera on a child of its rig (main, saved switched
/// off, posed by the hand-held camera, with the session's background, a physics ray caster and an audio listener), the
/// found floor as feathered dots on a fine grid, and the feature points as light specks. Plane tracking is horizontal,
/// with light estimation.
/// </summary>
public static class ARCoreInit
{
    public static ARCoreInitView Build(SceneObject parent)
    {
        var view = new ARCoreInitView
        {
            arCameraTemplate = CameraRig(),
            arCorePlaneTemplate = PlaneTemplate(),
            arCorePlaneMaterial = PlaneMaterial(),
            arCoreLinearCameraBackgroundMaterial = new Material(Shaders.Unlit) { Name = "ARCoreBackgroundLinear" },
            arCoreGammaCameraBackgroundMaterial = new Material(Shaders.Unlit) { Name = "ARCoreBackgroundGamma" },
            featurePointCloudTemplate = PointCloudTemplate(),
            autoStart = false,
            arConfig = new()
            {
                arCameraConfig = new() { enableLightEstimation = true, useAutoFocus = true },
                usePlaneTracking = true,
                planeTrackingConfig = new() { planeDetectionMode = PlaneDetectionMode.Horizontal, isFeaturePointsShown = true },
            },
        };
        parent.Child("ARCoreInit").Add(view);
        return view;
    }

    static SceneObject CameraRig() => ARFramework.HandheldRig<ARCoreBackgroundRenderer>("ARCoreCameraRig", "FirstPersonCamera");

    static Material PlaneMaterial() => new Material(Shaders.Unlit) { Name = "ARCorePlane" }
        .Set(Shaders.Color, new Color(1, 1, 1, 0.9f)).Set(Shaders.MainTex, ARFramework.DotsAndGrid()).Set(Shaders.Transparent, 1f);

    internal static SceneObject PlaneTemplate()
    {
        var plane = SceneObject.Template("ARCorePlane");
        plane.Add(new MeshRenderer { SharedMaterial = PlaneMaterial(), CastShadows = ShadowCasting.Off, ReceiveShadows = false });
        plane.Add<ZelvoARCorePlaneVisualizer>();
        return plane;
    }

    internal static SceneObject PointCloudTemplate()
    {
        var cloud = SceneObject.Template("ARCoreFeaturePoints");
        var material = new Material(Shaders.Unlit) { Name = "ARCoreFeaturePoints" }.Set(Shaders.Color, Color.Hex(0xF6E7C8));
        cloud.Add(new MeshRenderer { SharedMaterial = material, CastShadows = ShadowCasting.Off, ReceiveShadows = false });
        cloud.Add<ARCorePointCloudVisualizer>();
        return cloud;
    }
}
