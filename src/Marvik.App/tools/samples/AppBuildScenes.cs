using Zelvo.InputModule.Impl;
using Zelvo.ModelChanger;
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Marvik.Scenes;

/// <summary>
/// The two product scenes that the 3D/AR switching tester loads next to itself, named after its choices: one stove beside
/// its camera rig, or the six stoves one at a time through the model changer. Neither has a context of its own; the
/// tester's scene brings one and its event system, and a scene started alone brings an event system itself.
/// </summary>
public static class AppBuildScenes
{
    public const string Single = nameof(Project3DTesterView.Project3DTestScene.AppBuildSingle);
    public const string Multiple = nameof(Project3DTesterView.Project3DTestScene.AppBuildMultiple);

    static readonly Vector3 pivotPosition = new(0, 0.55f, 0);

    /// <summary>The light first, the rig with the camera and the floor, the stove last: the tester takes the last root but the rig.</summary>
    public static void BuildSingle(Scene scene)
    {
        Sun(scene);
        var rig = scene.Add("CameraRig");
        Rig(rig);
        scene.Add("Stove").Add<StoveSampleLoader>();
    }

    public static void BuildMultiple(Scene scene)
    {
        Sun(scene);
        var rig = scene.Add("CameraRig");
        var orbit = Rig(rig);
        var canvas = scene.Overlay(Multiple);
        var bar = canvas.Panel("ModelBar", Theme.Graphite, 28).At(new(0.5f, 0), new(0, 56)).Size(328, 56);
        bar.Get<Image>().Shadow = new SoftShadow(Theme.Shadow, 24, new Vector2(0, -6));
        bar.Row(8, TextAnchor.MiddleCenter, new Insets(4, 4, 4, 4));
        var prev = bar.IconButton("Prev", Icons.ChevronLeft, Looks.OnGraphite);
        var name = bar.Label("Name", "", Theme.Heading(), Theme.OnGraphite, HorizontalAlignment.Center);
        name.SceneObject.Preferred(200, 48);
        var next = bar.IconButton("Next", Icons.ChevronRight, Looks.OnGraphite);
        scene.Add("ModelChanger").Add(new ModelViewerLoader
        {
            defaultCamera = rig,
            nextModelButton = next,
            prevModelButton = prev,
            labelName = name,
            ready = changer => changer.SceneObject.Add(new StoveFraming { orbit = orbit, model3DChanger = changer }),
        });
    }

    static void Sun(Scene scene)
    {
        scene.Add("EventSystem").Add<EventSystemWhenAlone>();
        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        sun.Add(new Light { Intensity = 1.1f });
    }

    /// <summary>The orbit camera on its pivot above the warm floor.</summary>
    static OrbitCamera Rig(SceneObject rig)
    {
        StoveScene.Floor(rig.Child("Floor"));
        return StoveScene.SampleOrbit(rig.Child("Pivot"), rig.Child("Camera"), pivotPosition, 3.4f, pitch: 10, dolly: (1.6f, 6));
    }
}
