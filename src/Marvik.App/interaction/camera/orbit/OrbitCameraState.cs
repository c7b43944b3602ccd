namespace Zelvo.OrbitKameraModule.OrbitKamera;

/// <summary>
/// One authored camera state: limits, angles, field of view, distance, pivot and the zoom, dolly and pan switches, each
/// with the easing, duration and delay of its animation. Angles and fields of view in degrees, times in seconds.
/// </summary>
public sealed class OrbitCameraState : SettingsAsset
{
    public float verticalAngleMin = -70;
    public float verticalAngleMax = 70;
    public float horizontalAngleMin = -120;
    public float horizontalAngleMax = 120;
    public bool dragAllowed = true;

    public Vector2 eulerAngles;
    public Easing easyTypeEulerAngles = Ease.InOutCubic;
    public float durationEulerAngles = 2;
    public float delayEulerAngles;

    public float fieldOfView;
    public Easing easyTypeFieldOfView = Ease.InOutCubic;
    public float durationFieldOfView = 2;
    public float delayFieldOfView;

    public bool changePivotDistance = true;
    public float pivotDistance;
    public Easing easyTypePivotDistance = Ease.InOutCubic;
    public float durationDistance = 2;
    public float delayDistance;

    public bool useNewPivotPoint = true;

    /// <summary>World position.</summary>
    public Vector3 pivotPointPosition;

    public Easing easyTypePivotPoint = Ease.InOutCubic;
    public float durationPivotPoint = 2;
    public float delayPivotPoint;

    public bool enableZoom;
    public float minFoV;
    public float maxFoV;

    public bool enableDollyZoom;
    public float minDistances;
    public float maxDistance;

    public bool enablePan;
    public Vector2 maxPanVertical;
    public Vector2 maxPanHorizontal;
    public float panningSpeed;

    /// <summary>When a transition applies the settings and reports its end, whether or not its animations still run.</summary>
    public float completeAfterSeconds = 2;
}
