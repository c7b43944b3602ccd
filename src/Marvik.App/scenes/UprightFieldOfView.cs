namespace Marvik.Scenes;

/// <summary>
/// Widens a camera's view on a screen narrower than <see cref="narrowestAspect"/>, so that what fills the height of a wide
/// screen still fits the width of an upright phone. Runs after the camera's own animations have set the view.
/// </summary>
public sealed class UprightFieldOfView : Component
{
    /// <summary>Width over height below which the view widens.</summary>
    public float narrowestAspect = 0.75f;

    /// <summary>The view as the camera's owners set it, and what this component made of it.</summary>
    float authored, written = float.NaN;

    protected override void OnLateUpdate()
    {
        if (Find<Camera>() is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return;

        if (camera.FieldOfView != written)
            authored = camera.FieldOfView;

        camera.FieldOfView = written = Widened(authored, (float)Screen.Width / Screen.Height, narrowestAspect);
    }

    /// <summary>The vertical view in degrees that shows as much across at <paramref name="aspect"/> as <paramref name="fieldOfView"/> does at the narrowest aspect.</summary>
    public static float Widened(float fieldOfView, float aspect, float narrowest)
    {
        if (aspect >= narrowest)
            return fieldOfView;

        var half = MathF.Tan(fieldOfView * Maths.DegToRad / 2) * narrowest / aspect;
        return 2 * MathF.Atan(half) * Maths.RadToDeg;
    }
}
