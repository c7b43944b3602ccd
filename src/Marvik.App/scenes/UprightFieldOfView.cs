namespace Marvik.Scenes;

/// <summary>
/// Fits a camera's view to the screen's shape. On a screen narrower than <see cref="narrowestAspect"/> it widens the view,
/// so that what fills the height of a wide screen still fits the width of an upright phone. On a screen so low that the
/// band <see cref="clearBelow"/> at its foot would cover the lower part of what fills <see cref="fill"/> of the height, as
/// the dock does on a phone on its side, it widens the view and looks down a little, so that it stands above the band with
/// its top where it was. Runs after the camera's own animations have set the view.
/// </summary>
public sealed class UprightFieldOfView : Component
{
    /// <summary>Width over height below which the view widens.</summary>
    public float narrowestAspect = 0.75f;

    /// <summary>Of the picture's height that the subject fills, centred.</summary>
    public float fill = 2 / 3f;

    /// <summary>The height of the band at the foot of the screen to keep the subject above, in canvas units.</summary>
    public float clearBelow;

    /// <summary>The view and turn as the camera's owners set them, and what this component made of them.</summary>
    float authored, written = float.NaN;
    Quaternion authoredTurn, writtenTurn;

    protected override void OnLateUpdate()
    {
        if (Find<Camera>() is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return;

        if (camera.FieldOfView != written)
            authored = camera.FieldOfView;

        if (Transform.LocalRotation != writtenTurn)
            authoredTurn = Transform.LocalRotation;

        var widened = Widened(authored, (float)Screen.Width / Screen.Height, narrowestAspect);
        var band = clearBelow * Screen.Dpi / Ui.ReferenceDpi / Screen.Height;
        var (fieldOfView, tilt) = AboveBand(widened, fill, band);
        camera.FieldOfView = written = fieldOfView;
        Transform.LocalRotation = writtenTurn = authoredTurn * Quaternion.AngleAxis(tilt, Vector3.UnitX);
    }

    /// <summary>The vertical view in degrees that shows as much across at <paramref name="aspect"/> as <paramref name="fieldOfView"/> does at the narrowest aspect.</summary>
    public static float Widened(float fieldOfView, float aspect, float narrowest)
    {
        if (aspect >= narrowest)
            return fieldOfView;

        var half = MathF.Tan(fieldOfView * Maths.DegToRad / 2) * narrowest / aspect;
        return 2 * MathF.Atan(half) * Maths.RadToDeg;
    }

    /// <summary>
    /// The vertical view and the downward tilt, both in degrees, at which a subject that fills <paramref name="fill"/> of the
    /// height at <paramref name="fieldOfView"/>, centred, keeps its top and ends above the lowest <paramref name="band"/> of
    /// the height; unchanged where it already does.
    /// </summary>
    public static (float FieldOfView, float Tilt) AboveBand(float fieldOfView, float fill, float band)
    {
        // Heights on the picture run from -1 at the foot to 1 at the top; a band over half the screen counts as half.
        var bottom = MathF.Min(-1 + 2 * band, 0);
        if (bottom <= -fill)
            return (fieldOfView, 0);

        // With t the tangent of the subject's half-height seen from the camera, a tilt of tangent a brings its top to fill
        // and its bottom to bottom where t(bottom + fill)a² + (1 + t²)(bottom - fill)a + t(bottom + fill) = 0; the root
        // taken is the small one, in a form that stays exact as the tilt goes to nought.
        var t = fill * MathF.Tan(fieldOfView * Maths.DegToRad / 2);
        var (a2, a1) = (t * (bottom + fill), (1 + t * t) * (fill - bottom));
        var a = 2 * a2 / (a1 + MathF.Sqrt(a1 * a1 - 4 * a2 * a2));
        var tilt = MathF.Atan(a);
        var halfView = MathF.Tan(MathF.Atan(t) + tilt) / fill;
        return (2 * MathF.Atan(halfView) * Maths.RadToDeg, tilt * Maths.RadToDeg);
    }
}
