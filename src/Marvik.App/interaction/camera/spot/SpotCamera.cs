namespace Zelvo.OrbitKameraModule.SpotCamera;

/// <summary>
/// A sphere camera that looks out from a spot: yaw and pitch stay within a square of ±<see cref="maxAngle"/>, and an
/// elastic cone of <see cref="elasticityAngle"/> round the rest direction (yaw and pitch 0) resists the drag and springs
/// back. The cone is measured in the camera's parent's space, so it stands still while the camera turns.
/// </summary>
public sealed class SpotCamera : AbstractSphereCamera
{
    public float maxAngle = 60;
    public float elasticityAngle = 40;

    /// <summary>The yaw and pitch that the spring pulls toward.</summary>
    public Vector2 targetAngle;

    public override void ClampEulerAngles()
    {
        euler.X = Maths.Clamp(euler.X, -maxAngle, maxAngle);
        euler.Y = Maths.Clamp(euler.Y, -maxAngle, maxAngle);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!DragAllowed)
            return;

        var before = 0f;
        if (useElasticity)
            GetAngleAndNormal(out before, out _);

        SetEulerAngles(eventData.Delta);
        ClampEulerAngles();
        if (!useElasticity)
            return;

        UpdateCameraPositionAndRotation();
        GetAngleAndNormal(out var after, out var normal);
        if (after <= elasticityAngle)
            return;

        var resisted = after - elasticityDrag * (after - elasticityAngle) * (after - before) / (maxAngle - elasticityAngle);
        CalculateNewEulerAngles(resisted, normal, out euler.X, out euler.Y);
        UpdateCameraPositionAndRotation();
    }

    /// <summary>The angle in degrees between the rest direction and the viewing direction, and the axis that turns one into the other.</summary>
    public void GetAngleAndNormal(out float angle, out Vector3 normal)
    {
        var rest = Vector3.Forward;
        var viewing = (doNotRotateCameraHorizontally ? yAxisRotation : xAxisRotation * yAxisRotation) * Vector3.Forward;
        normal = Vector3.Cross(rest, viewing);
        angle = rest.AngleTo(viewing);
    }

    /// <summary>The yaw and pitch of a turn by <paramref name="angle"/> degrees round <paramref name="normal"/>, each in -180..180.</summary>
    public static void CalculateNewEulerAngles(float angle, Vector3 normal, out float xAngle, out float yAngle)
    {
        var angles = Quaternion.AngleAxis(angle, normal).EulerAngles;
        xAngle = Signed(angles.Y);
        yAngle = Signed(angles.X);
    }

    public void UpdateCameraPositionAndRotation()
    {
        CalculateRotationPerAxis();
        SetNewCameraPositionAndRotation();
    }

    /// <summary>Pulls each angle toward <see cref="targetAngle"/> from either side.</summary>
    public void TweenBack()
    {
        euler.X = TweenBack(euler.X, targetAngle.X, ref velocity.X);
        euler.X = -TweenBack(-euler.X, -targetAngle.X, ref velocity.X);
        euler.Y = TweenBack(euler.Y, targetAngle.Y, ref velocity.Y);
        euler.Y = -TweenBack(-euler.Y, -targetAngle.Y, ref velocity.Y);
    }

    protected override void OnFixedStep()
    {
        UpdateCameraPositionAndRotation();
        GetAngleAndNormal(out var angle, out var normal);
        if (isDragging)
        {
            if (angle <= maxAngle)
                return;

            CalculateNewEulerAngles(maxAngle, normal, out euler.X, out euler.Y);
        }
        else
        {
            if (!useElasticity || angle <= elasticityAngle)
                return;

            CalculateNewEulerAngles(elasticityAngle, normal, out targetAngle.X, out targetAngle.Y);
            TweenBack();
        }

        UpdateCameraPositionAndRotation();
    }

    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
