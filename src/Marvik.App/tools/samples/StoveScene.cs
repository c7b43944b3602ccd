using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Marvik.Scenes;

/// <summary>
/// The shipped stove under an orbit camera with the configurator beside it: fire with its glow, light and crackle, the
/// pipe, the floor plates, the measurements and the finishes, all through the panel's real signals.
/// </summary>
public static class StoveScene
{
    public const string Name = "Stove";

    static readonly Vector3 pivotPosition = new(0, 0.45f, 0);

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);
        scene.Add("Context").Add<StoveSampleContextView>();

        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        sun.Add(new Light { Intensity = 1.1f });
        Floor(scene);
        Orbit(scene);
        scene.Add("Stove").Add<StoveSampleLoader>();

        var canvas = scene.Overlay(Name);
        canvas.Label("Hint", "Drag to orbit, scroll to zoom. The panel switches fire, pipe, plates and finishes.", Theme.Body(), Theme.Muted)
            .SceneObject.AtTop(48, new Insets(32, 32, 16, 0));
        StovePanel.Build(canvas, routed: false);
    }

    static void Orbit(Scene scene) => SampleOrbit(scene.Add("Pivot"), scene.Add("Camera"), pivotPosition, 2.6f, pitch: 12, dolly: (1.4f, 5));

    /// <summary>
    /// The samples' orbit round a stove at the origin: all the way round, from just below level to steeply above, with
    /// inertia and a dolly between the two distances.
    /// </summary>
    internal static OrbitCamera SampleOrbit(SceneObject pivot, SceneObject camera, Vector3 pivotPosition, float distance, float pitch, (float Min, float Max) dolly)
    {
        pivot.Transform.Position = pivotPosition;
        camera.Transform.Position = pivotPosition + new Vector3(0, 0, distance);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        var orbit = camera.Add(new OrbitCamera
        {
            pivotTransform = pivot.Transform,
            eulerStartAngle = new(155, pitch),
            horizontalAngleMin = -180,
            horizontalAngleMax = 180,
            verticalAngleMin = -2,
            verticalAngleMax = 60,
            Inertia = true,
        });
        camera.Add(new CameraDolly { _abstractSphereCamera = orbit, minimumDistance = dolly.Min, maximumDistance = dolly.Max });
        return orbit;
    }

    /// <summary>A square of warm floor under the stove; its front faces up.</summary>
    internal static void Floor(Scene scene) => Floor(scene.Add("Floor"));

    internal static void Floor(SceneObject floor)
    {
        const float Half = 4;
        var mesh = new Mesh();
        mesh.Set(new MeshData([new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        });
        floor.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, Color.Hex(0xB89B7A)) });
    }
}
