namespace Zelvo.OrbitKameraModule.OrbitKamera;

/// <summary>
/// Gathers an orbit-camera rig's settings on its root. At run time it hands each product's zoom limits to the component
/// that <see cref="zoomMode"/> names and re-captures the pivot's home once the rig has been moved; the other fields
/// mirror the rig's components for authors.
/// </summary>
public sealed class OrbitCameraAdvanced : Component
{
    public OrbitCamera? orbitCamera;
    public CameraDolly? cameraDolly;
    public CameraZoom? cameraZoom;
    public CameraDollyAndPivotPanPerDistance? cameraDollyAndPivotPanPerDistance;
    public CameraPivotPan? cameraPivotPan;
    public PivotPanDependingOnAngle? pivotPanDependingOnAngle;
    public ResetOrbitcameraPivotWithDoubleTap? resetOrbitcameraPivotWithDoubleTap;
    public ResetOrbitcameraStateWithDoubleTap? resetOrbitCameraStateWithDoubleTap;

    public bool zoomDistance;
    public bool zoomFieldOfView;
    public bool zoomDistanceAndAutoTranslatePivot;
    public bool translatePivot;
    public bool autoTranslatePivotWithViewAngle;
    public bool resetPivotWithDoubleTap;
    public bool resetToStateWithDoubleTap;

    public float verticalAngleMin = -70;
    public float verticalAngleMax = 70;
    public float horizontalAngleMin = -120;
    public float horizontalAngleMax = 120;
    public Vector2 startAngle;
    public Vector2 startAnimationEndAngle;

    public float minDistance = 1;
    public float maxDistance = 30;
    public float scrollWheelSpeed = 5;
    public float minFieldOfView = 10;
    public float maxFieldOfView = 120;

    public bool enableHorizontal = true;
    public bool enableVertical = true;
    public float panningSpeed = 0.005f;
    public Vector2 maxPanVertical = new(-1, 1);
    public Vector2 maxPanHorizontal = new(-1, 1);
    public float panningOffsetDivisorY = 10;
    public bool usePanningOffsetX = true;
    public float panningOffsetDivisorX = 30;

    public float multiply = 0.2f;
    public float offsetAngle = 157.301f;
    public bool useSin;
    public bool useCos = true;
    public bool useTan;

    /// <summary>The camera state last given to the rig.</summary>
    public OrbitCameraState? orbitCameraState;

    public orbitCameraZoomModes zoomMode = orbitCameraZoomModes.DISTANCE;
    public float minZoom;

    /// <param name="startZoom">Counts only within the limits.</param>
    public void UpdateZoomSettings(float minZoom, float maxZoom, float? startZoom = null)
    {
        var start = startZoom is { } zoom && minZoom <= zoom && zoom <= maxZoom ? startZoom : null;
        switch (zoomMode)
        {
            case orbitCameraZoomModes.NONE:
                Log.Warning("Cannot updated zoom settings because zoom mode is set to NONE.");
                return;
            case orbitCameraZoomModes.DISTANCE:
                UpdateDistances(cameraDolly, minZoom, maxZoom, start);
                return;
            case orbitCameraZoomModes.DISTANCE_WITH_PIVOT_AUTO_TRANSLATION:
                UpdateDistances(cameraDollyAndPivotPanPerDistance, minZoom, maxZoom, start);
                return;
            case orbitCameraZoomModes.FIELD_OF_VIEW:
                UpdateFieldsOfView(minZoom, maxZoom, start);
                return;
            default:
                Log.Error($"Zoom Modus '{zoomMode}' is not yet serialized for editor control.");
                return;
        }
    }

    /// <summary>Re-captures the pivot's home for the double-tap reset and the pan limits.</summary>
    public void InitOriginalPosition()
    {
        if (resetPivotWithDoubleTap && resetOrbitcameraPivotWithDoubleTap.IsAlive())
            resetOrbitcameraPivotWithDoubleTap.GetPivotTransformAndInitialPosition();

        if (translatePivot)
            SceneObject.FindInChildren<CameraPivotPan>(includeInactive: true)?.UpdatePivotTransform();
    }

    /// <summary>The first <typeparamref name="T"/> on the rig or its active children, else a new one on the orbit camera's object.</summary>
    public T? GetOrAddOrbitCameraComponentInChildren<T>() where T : Component, new() =>
        SceneObject.FindInChildren<T>() ?? orbitCamera.OrNull()?.SceneObject.Add<T>();

    void UpdateDistances(CameraDistancePinch? dolly, float min, float max, float? start)
    {
        (minDistance, maxDistance) = (min, max);
        if (dolly.IsAlive())
            (dolly.minimumDistance, dolly.maximumDistance) = (min, max);

        if (start is { } distance)
            orbitCamera.OrNull()?.SetPivotDistance(distance);
    }

    void UpdateFieldsOfView(float min, float max, float? start)
    {
        (minFieldOfView, maxFieldOfView) = (min, max);
        if (!cameraZoom.IsAlive())
            return;

        (cameraZoom.minFieldOfView, cameraZoom.maxFieldOfView) = (min, max);
        if (start is not { } fov)
            return;

        cameraZoom.GetCameraComponents();
        cameraZoom.SetCameraFov(fov);
    }
}
