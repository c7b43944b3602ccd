namespace Zelvo.ARPlaneTracking;

/// <summary>Turns placed things to the user: level, about the vertical axis only, the way the AR camera looks.</summary>
public static class CameraFacing
{
    /// <summary>The heading of a look along the camera's forward axis with its up axis, in degrees, 0..360.</summary>
    public static float HeadingOf(Quaternion camera) =>
        Quaternion.LookRotation(camera * Vector3.UnitZ, camera * Vector3.UnitY).EulerAngles.Y;

    /// <summary>A level rotation about y by the camera's heading plus <paramref name="yOffset"/> degrees.</summary>
    public static Quaternion Level(Quaternion camera, float yOffset = 0) => Quaternion.Euler(0, HeadingOf(camera) + yOffset, 0);
}
