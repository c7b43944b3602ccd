using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The orbit-camera rigs of the 3D room: one per stove size and a default. Each looks at the front of a stove of its
/// height (the stove's front faces +z) so that it fills about two thirds of the picture's height, and orbits it all round
/// while the room turns with the camera's heading. Its zoom, pitch and pan are limited per size so that, wherever the
/// gestures take it, the camera stays inside the enclosed room of <see cref="RoomMeasures"/>, and so no wall comes between
/// it and the stove. Its <see cref="FreeAreaFraming"/> shows the stove in the part of the screen that the panels leave free.
/// </summary>
public static class OrbitCameras
{
    /// <summary>Degrees of the vertical view; narrow, as a photographer would take a piece of furniture.</summary>
    const float FieldOfView = 30;

    /// <summary>Of the picture's height that the stove fills.</summary>
    const float Fill = 2 / 3f;

    /// <summary>Looking down at the stove a little, as a standing customer does.</summary>
    const float Pitch = 7;

    /// <summary>Yaw that looks at the stove's front.</summary>
    const float Front = 180;

    /// <summary>Degrees of the steepest look down, where the room's ceiling allows it.</summary>
    const float SteepestPitch = 40;

    /// <summary>Degrees of the look up from below the pivot, where the floor allows it.</summary>
    const float LowestPitch = -2;

    /// <summary>Metres that the camera keeps from the walls, the floor and the ceiling, well beyond its near plane.</summary>
    const float WallClearance = 0.4f;

    /// <summary>How far the camera may zoom out, as a share of its home distance.</summary>
    const float FarthestZoom = 1.3f;

    static readonly PerWorld<Dictionary<OrbitCameraSize, OrbitCamSO>> rigs = new(() => []);

    /// <summary>The stove heights, in metres, that each size is made for.</summary>
    static readonly IReadOnlyDictionary<OrbitCameraSize, float> heights = new Dictionary<OrbitCameraSize, float>
    {
        [OrbitCameraSize.noSpecificOrbitCamera] = 1.3f,
        [OrbitCameraSize.extraSmall] = 0.95f,
        [OrbitCameraSize.small] = 1.15f,
        [OrbitCameraSize.medium] = 1.3f,
        [OrbitCameraSize.large] = 1.75f,
        [OrbitCameraSize.extraLarge] = 1.85f,
    };

    /// <summary>The rig of the room before any product chose one.</summary>
    public static OrbitCamSO Default => For(OrbitCameraSize.noSpecificOrbitCamera);

    /// <summary>The rig for stoves of that size, made once per world.</summary>
    public static OrbitCamSO For(OrbitCameraSize size)
    {
        var made = rigs.Value;
        if (!made.TryGetValue(size, out var rig))
            made[size] = rig = Make(size, heights[size]);

        return rig;
    }

    /// <summary>How far the camera stands from the pivot for a stove of that height to fill its share of the picture.</summary>
    public static float DistanceFor(float height) => height / Fill / (2 * MathF.Tan(FieldOfView * Maths.DegToRad / 2));

    /// <summary>
    /// The limits of a rig for a stove of that height: the zoom stops short of the wall behind the camera, and the pitch
    /// keeps the camera, at its farthest and with the pivot panned up or down, below the ceiling and above the floor.
    /// </summary>
    public static (float MinZoom, float MaxZoom, float MinPitch, float MaxPitch) LimitsFor(float height)
    {
        var distance = DistanceFor(height);
        var maxZoom = MathF.Min(distance * FarthestZoom, RoomMeasures.FrontDepth - WallClearance);
        var (pivot, pan) = (height * 0.5f, PanVertical * height);
        var up = MathF.Asin(Math.Clamp((RoomMeasures.Height - WallClearance - pivot - pan) / maxZoom, 0, 1)) * Maths.RadToDeg;
        var down = MathF.Asin(Math.Clamp((pivot - pan - WallClearance) / maxZoom, 0, 1)) * Maths.RadToDeg;
        return (distance * 0.55f, maxZoom, MathF.Max(LowestPitch, -down), MathF.Min(SteepestPitch, up));
    }

    /// <summary>Of the stove's height, how far a two-finger pan moves the pivot up or down.</summary>
    const float PanVertical = 0.3f;

    static OrbitCamSO Make(OrbitCameraSize size, float height)
    {
        var name = size == OrbitCameraSize.noSpecificOrbitCamera ? "OrbitCameraDefault" : $"OrbitCamera_{size}";
        var distance = DistanceFor(height);
        var (minZoom, maxZoom, _, _) = LimitsFor(height);
        return new OrbitCamSO
        {
            Name = name,
            template = Rig(name, height, distance, minZoom, maxZoom),
            goToPreviousSettings = new() { useDefaultGoToPreviousButton = false },
            animateOnStart = true,
            useZoomSettings = true,
            minZoom = minZoom,
            maxZoom = maxZoom,
            startZoomVal = distance,
        };
    }

    static SceneObject Rig(string name, float height, float distance, float minZoom, float maxZoom)
    {
        var pivotPosition = new Vector3(0, height * 0.5f, 0);
        var (panVertical, panHorizontal) = (new Vector2(-PanVertical, PanVertical) * height, new Vector2(-0.4f, 0.4f) * height);
        var (_, _, minPitch, maxPitch) = LimitsFor(height);
        var home = Home(name, pivotPosition, distance, minZoom, maxZoom, minPitch, maxPitch, panVertical, panHorizontal);

        var rig = SceneObject.Template(name);
        var pivot = rig.Child("Pivot");
        pivot.Transform.LocalPosition = pivotPosition;

        var cameraObject = rig.Child("Camera");
        cameraObject.Transform.LocalPosition = pivotPosition + new Vector3(0, 0, distance);
        var camera = cameraObject.Add(new Camera { IsMain = true, FieldOfView = FieldOfView, BackgroundColor = Theme.Paper, NearClip = 0.1f, FarClip = 40 });
        cameraObject.Add(new FreeAreaFraming
        {
            pivot = pivot.Transform,
            homePivot = pivotPosition,
            homeDistance = distance,
            nearestDistance = minZoom,
            homeAngles = home.eulerAngles,
        });
        cameraObject.Add<PhysicsRaycaster>();
        cameraObject.Add<AudioListener>();
        var orbit = cameraObject.Add(new OrbitCamera
        {
            pivotTransform = pivot.Transform,
            eulerStartAngle = new(Front - 25, MathF.Min(Pitch + 8, maxPitch)),
            startAnimationEndAngle = home.eulerAngles,
            animateOnStart = true,
            animationDuration = 1.2f,
            animationDelay = 0.3f,
            horizontalAngleMin = home.horizontalAngleMin,
            horizontalAngleMax = home.horizontalAngleMax,
            verticalAngleMin = home.verticalAngleMin,
            verticalAngleMax = home.verticalAngleMax,
            horizontalAngleSpringMin = -10,
            verticalAngleSpringMin = -10,
            Inertia = true,
        });
        var dolly = cameraObject.Add(new CameraDolly { _abstractSphereCamera = orbit, minimumDistance = minZoom, maximumDistance = maxZoom });
        var pan = cameraObject.Add(new CameraPivotPan
        {
            _abstractSphereCamera = orbit,
            enableHorizontalPanning = true,
            panningSpeed = home.panningSpeed,
            pivotTransformPosition = pivotPosition,
            maxPanVertical = panVertical,
            maxPanHorizontal = panHorizontal,
        });
        var reset = cameraObject.Add(new ResetOrbitcameraStateWithDoubleTap { orbitCameraState = home, orbitCamera = orbit });

        var setUp = rig.Add(new OrbitCameraAdvanced
        {
            orbitCamera = orbit,
            cameraDolly = dolly,
            cameraPivotPan = pan,
            resetOrbitCameraStateWithDoubleTap = reset,
            zoomMode = orbitCameraZoomModes.DISTANCE,
            zoomDistance = true,
            translatePivot = true,
            resetToStateWithDoubleTap = true,
            verticalAngleMin = home.verticalAngleMin,
            verticalAngleMax = home.verticalAngleMax,
            horizontalAngleMin = home.horizontalAngleMin,
            horizontalAngleMax = home.horizontalAngleMax,
            startAngle = orbit.eulerStartAngle,
            startAnimationEndAngle = home.eulerAngles,
            minDistance = minZoom,
            maxDistance = maxZoom,
            panningSpeed = home.panningSpeed,
            maxPanVertical = panVertical,
            maxPanHorizontal = panHorizontal,
            orbitCameraState = home,
            minZoom = minZoom,
        });
        rig.Add(new OrbitCamElementView
        {
            orbitCameraAdvanced = setUp,
            camera = camera,
            targetTransform = pivot.Transform,
            resetOrbitcameraStateWithDoubleTap = reset,
            defaultOrbitCameraState = home,
            saveStartAnglesOfDefaultOrbitCameraState = false,
        });
        return rig;
    }

    /// <summary>Every field set, as a double tap applies them all.</summary>
    static OrbitCameraState Home(
        string name, Vector3 pivot, float distance, float minZoom, float maxZoom, float minPitch, float maxPitch, Vector2 panVertical,
        Vector2 panHorizontal) => new()
        {
            Name = $"{name}_Home",
            verticalAngleMin = minPitch,
            verticalAngleMax = maxPitch,
            horizontalAngleMin = -180,
            horizontalAngleMax = 180,
            dragAllowed = true,
            eulerAngles = new(Front, Pitch),
            easyTypeEulerAngles = Ease.InOutCubic,
            durationEulerAngles = 0.8f,
            delayEulerAngles = 0,
            fieldOfView = FieldOfView,
            easyTypeFieldOfView = Ease.InOutCubic,
            durationFieldOfView = 0.8f,
            delayFieldOfView = 0,
            changePivotDistance = true,
            pivotDistance = distance,
            easyTypePivotDistance = Ease.InOutCubic,
            durationDistance = 0.8f,
            delayDistance = 0,
            useNewPivotPoint = true,
            pivotPointPosition = pivot,
            easyTypePivotPoint = Ease.InOutCubic,
            durationPivotPoint = 0.8f,
            delayPivotPoint = 0,
            enableZoom = false,
            minFoV = FieldOfView,
            maxFoV = FieldOfView,
            enableDollyZoom = true,
            minDistances = minZoom,
            maxDistance = maxZoom,
            enablePan = true,
            maxPanVertical = panVertical,
            maxPanHorizontal = panHorizontal,
            panningSpeed = 0.005f,
            completeAfterSeconds = 0.8f,
        };
}
