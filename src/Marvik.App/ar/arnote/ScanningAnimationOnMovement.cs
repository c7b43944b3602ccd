namespace Zelvo.ARNote;

/// <summary>
/// A scanning hint that follows the hand: the phone moves with the device's sideways motion over a floor that moves the
/// other way, and a percentage counts while the user scans. When the hint text goes, it counts to 100 % and hides its
/// canvas; when the text comes back, a new scan starts.
/// </summary>
public sealed class ScanningAnimationOnMovement : Component
{
    public Transform? phone;
    public Transform? plane;
    public Transform? dots;
    public float borderLimit = 120;
    public Curve? centerPullCurve;
    public Curve? LoadingCurve;
    public Label? percentText;

    /// <summary>The hint is on while this is active.</summary>
    public SceneObject? scanHintText;

    public Canvas? CanvasToHide;

    public bool gyroEnabled;
    public float currentPhonePosition;
    public float percent;
    public bool isDone;

    protected override void OnStart() => gyroEnabled = ScanningPercent.EnableGyro();

    protected override void OnLateUpdate()
    {
        var hintOn = scanHintText?.ActiveInHierarchy == true;
        switch ((isDone, hintOn))
        {
            case (false, true):
                if (ScanningPercent.GyroAvailable(gyroEnabled))
                {
                    Follow(DeviceMotion.UserAcceleration.X * 1000);
                    percent = ScanningPercent.Scan(percent, LoadingCurve, gyroEnabled);
                }

                ScanningPercent.Show(percentText, percent);
                break;
            case (false, false):
                currentPhonePosition *= 0.95f;
                Place();
                percent = ScanningPercent.Finish(percent);
                if (percent > 1)
                {
                    (isDone, percent) = (true, 1);
                    After(Wait.Seconds(0.2f), () => CanvasToHide?.Enabled = false);
                }

                ScanningPercent.Show(percentText, percent);
                break;
            case (true, true):
                CanvasToHide?.Enabled = true;
                (percent, isDone) = (0, false);
                break;
        }
    }

    void Follow(float push)
    {
        var limit = MathF.Max(borderLimit, float.Epsilon);
        currentPhonePosition = Math.Clamp(currentPhonePosition + push, -limit, limit);
        var pull = Math.Clamp(centerPullCurve?.Evaluate(currentPhonePosition / limit) ?? 0, 0, 1);
        currentPhonePosition *= 1 - pull;
        Place();
    }

    void Place()
    {
        phone?.LocalPosition = new(currentPhonePosition, 0, 0);
        plane?.LocalPosition = new(-currentPhonePosition, 0, 0);
        dots?.LocalPosition = new(-currentPhonePosition, 0, 0);
    }
}
