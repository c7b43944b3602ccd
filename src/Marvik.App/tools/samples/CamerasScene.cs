/*
 * Builds three camera rigs round one small stage and a row of chips that shows one rig at a time.
 * Build sets up input and the stage, then makes each rig and passes it to Controls with its label
 * and hint. The rigs share no state at run time; switching is done only by activating and
 * deactivating their root objects. The boxes of the stage all use one cube mesh, built on first
 * use and scaled to size.
 */
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Spot = Zelvo.OrbitKameraModule.SpotCamera.SpotCamera;

namespace Marvik.Scenes;

/// <summary>
/// The camera kinds round a few boxes: the orbit camera with dolly, pan and a double-tap reset, the spot camera that
/// looks out from a place, and the free-look rig of mouse and keys. Chips switch between them.
/// </summary>
public static class CamerasScene
{
    public const string Name = "Cameras";

    const float Margin = 32;

    /// <summary>
    /// The centre of the stove box. The orbit pivot, its reset state and the free-look rig all use
    /// it, so moving it moves all three.
    /// </summary>
    static readonly Vector3 pivotPosition = new(0, 0.5f, 0);

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        Stage(scene);
        // The orbit rig comes first because it is the one left active, and Controls switches on
        // the first chip to match.
        Controls(scene.Overlay(Name), [
            (Orbit(scene), "Orbit", "Drag to orbit, pinch or scroll to zoom, two fingers or Shift-drag to pan, double tap to reset."),
            (SpotRig(scene), "Spot", "Drag to look round; the view springs back inside its cone."),
            (FreeLook(scene), "Free look", "Scroll to move closer, right-drag to pan, R or a double click to reset."),
        ]);
    }

    static void Stage(Scene scene)
    {
        var light = scene.Add("Sun");
        light.Transform.Rotation = Quaternion.Euler(50, -30, 0);
        light.Add(new Light { Intensity = 1.2f });

        // Centre and size are chosen together: the floor's top is at -0.05 + 0.1 / 2 = 0, and the
        // other boxes stand on it, as the stove does with 0.5 - 1 / 2 = 0.
        Box(scene, "Floor", new(0, -0.05f, 0), new(6, 0.1f, 6), Theme.Rule);
        Box(scene, "Stove", new(0, 0.5f, 0), new(0.6f, 1, 0.5f), Theme.Graphite);
        Box(scene, "Log box", new(1.1f, 0.2f, 0.3f), new(0.5f, 0.4f, 0.4f), Theme.Ember);
        Box(scene, "Bench", new(-1.2f, 0.25f, -0.2f), new(1, 0.5f, 0.4f), Theme.Muted);
    }

    static SceneObject Orbit(Scene scene)
    {
        var rig = scene.Add("Orbit");
        var pivot = rig.Child("Pivot");
        pivot.Transform.Position = pivotPosition;
        var camera = rig.Child("Camera");
        // Four units from the pivot, within the dolly's range of 2 to 8 and equal to the
        // pivotDistance in Home.
        camera.Transform.Position = pivotPosition + new Vector3(0, 0, -4);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        var orbit = camera.Add(new OrbitCamera
        {
            pivotTransform = pivot.Transform,
            eulerStartAngle = new(-30, 15),
            horizontalAngleMin = -180,
            horizontalAngleMax = 180,
            verticalAngleMin = -5,
            verticalAngleMax = 60,
            Inertia = true,
        });
        camera.Add(new CameraDolly { _abstractSphereCamera = orbit, minimumDistance = 2, maximumDistance = 8 });
        camera.Add(new CameraPivotPan
        {
            _abstractSphereCamera = orbit,
            enableHorizontalPanning = true,
            panningSpeed = 0.005f,
            pivotTransformPosition = pivotPosition,
            maxPanVertical = new(-0.4f, 0.6f),
            maxPanHorizontal = new(-1, 1),
        });
        // Home repeats the start angles, angle limits, dolly range and pan limits set above.
        // Change both places together, or a double tap will lead to a view or limits other than
        // the starting ones.
        camera.Add(new ResetOrbitcameraStateWithDoubleTap { orbitCameraState = Home() });
        return rig;
    }

    /// <summary>Everything a double tap brings back, pivot included.</summary>
    static OrbitCameraState Home() => new()
    {
        Name = "Home",
        eulerAngles = new(-30, 15),
        fieldOfView = 60,
        pivotDistance = 4,
        pivotPointPosition = pivotPosition,
        horizontalAngleMin = -180,
        horizontalAngleMax = 180,
        verticalAngleMin = -5,
        verticalAngleMax = 60,
        enableDollyZoom = true,
        minDistances = 2,
        maxDistance = 8,
        enablePan = true,
        maxPanVertical = new(-0.4f, 0.6f),
        maxPanHorizontal = new(-1, 1),
        panningSpeed = 0.005f,
        durationEulerAngles = 1,
        durationFieldOfView = 1,
        durationDistance = 1,
        durationPivotPoint = 1,
        completeAfterSeconds = 1,
    };

    /// <summary>Stands by the wall and looks round from there.</summary>
    static SceneObject SpotRig(Scene scene)
    {
        var rig = scene.Add("Spot");
        // Each rig has a camera marked as main, so this one stays inactive until its chip is
        // chosen.
        rig.SetActive(false);
        var pivot = rig.Child("Pivot");
        pivot.Transform.Position = new(0, 1.2f, -3);
        var camera = rig.Child("Camera");
        // Only 0.1 behind the pivot at the same height, so turning changes the view while the
        // camera hardly moves.
        camera.Transform.Position = new(0, 1.2f, -3.1f);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        camera.Add(new Spot { pivotTransform = pivot.Transform, eulerStartAngle = new(0, 10) });
        return rig;
    }

    /// <summary>The wheel dollies, the right button pans, R or a double click resets.</summary>
    static SceneObject FreeLook(Scene scene)
    {
        var rig = scene.Add("FreeLook");
        rig.SetActive(false);
        // The rig itself stands at the pivot and the camera hangs 5 behind it in local space, so
        // moving or turning the rig carries the camera along.
        rig.Transform.Position = pivotPosition;
        var camera = rig.Child("Camera");
        camera.Transform.LocalPosition = new(0, 0, -5);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        rig.Add<FreeLookDolly>();
        rig.Add<FreeLookPan>();
        return rig;
    }

    /// <summary>
    /// Needs at least one rig, since the hint starts with the text of the first. The caller must
    /// pass that rig active and the others inactive, because nothing here sets their starting
    /// state.
    /// </summary>
    static void Controls(SceneObject root, (SceneObject Rig, string Label, string Hint)[] rigs)
    {
        var bar = root.Node("Header").AtTop(88, new Insets(Margin, Margin, 0, 0)).Row(12);
        bar.Label("Title", "Cameras", Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 40).Flexible();
        var hint = root.Label("Hint", rigs[0].Hint, Theme.Body(), Theme.Muted);
        hint.SceneObject.AtBottom(48, new Insets(Margin, Margin, 0, 0));

        var group = bar.Add(new ToggleGroup());
        for (var i = 0; i < rigs.Length; i++)
        {
            // Declared inside the loop so that each handler keeps its own rig and text. A handler
            // that captured i would find it equal to rigs.Length by the time of a click.
            var (rig, label, text) = rigs[i];
            var chip = bar.Chip(rig.Name, label, group);
            // Set without notifying, as the first rig is already active and its hint already
            // shown.
            chip.SetIsOnWithoutNotify(i == 0);
            chip.OnValueChanged.AddListener(on =>
            {
                rig.SetActive(on);
                // The chip going off only hides its rig. Leaving the hint to the chip going on
                // makes the text right whichever of the two is notified first.
                if (on)
                    hint.Text = text;
            });
        }
    }

    static void Box(Scene scene, string name, Vector3 centre, Vector3 size, Color color)
    {
        var box = scene.Add(name);
        (box.Transform.Position, box.Transform.LocalScale) = (centre, size);
        box.Add(new MeshRenderer { Mesh = UnitCube.Value, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, color) });
    }

    /// <summary>
    /// One mesh for all boxes; position, size and colour come from each box's transform and
    /// material, so changing the mesh itself would change every box.
    /// </summary>
    internal static readonly Lazy<Mesh> UnitCube = new(CreateUnitCube);

    /// <summary>A cube of side 1 round its centre, four vertices to a face so that each face has its own normal.</summary>
    static Mesh CreateUnitCube()
    {
        List<Vector3> positions = [], normals = [];
        List<int> indices = [];
        foreach (var normal in new[] { Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back })
        {
            var (u, v) = Axes(normal);
            // Index of this face's first corner: 0 for the first face, 4 for the second, up to 20,
            // for 24 vertices in all.
            var first = positions.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                // One step along the normal and one along each axis, halved, lands on a corner of
                // the cube. For Up with a = -1 and b = -1, u is (1, 0, 0) and v is (0, 0, -1),
                // which gives (-0.5, 0.5, 0.5).
                positions.Add((normal + u * a + v * b) / 2);
                normals.Add(normal);
            }

            // Splits the face along the diagonal from its first to its third corner; the second
            // face gets 4, 5, 6 and 4, 6, 7. Both triangles keep the corner order, and so the
            // winding.
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh();
        mesh.Set(new MeshData([.. positions], [.. indices]) { Normals = [.. normals] });
        return mesh;
    }

    /// <summary>Two axes across the face; stepping along the first, then the second, turns clockwise seen from outside, as fronts wind in a left-handed space.</summary>
    static (Vector3 U, Vector3 V) Axes(Vector3 normal)
    {
        // The first axis must not be parallel to the normal, or the cross product would be zero
        // and the face would collapse to a line. Up and Down therefore take Right, and the four
        // side faces take Up.
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.Right : Vector3.Up;
        return (u, Vector3.Cross(normal, u));
    }
}
