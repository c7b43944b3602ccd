static class Billboarding
{
    /// <summary>
    /// Turns the object to face the way the camera looks, parallel to the image plane rather than toward the camera, and
    /// keeps only its local turn about y, and about x when asked; so a rolled camera never rolls it.
    /// </summary>
    public static void FaceCamera(Transform transform, Camera camera, bool keepX)
    {
        transform.Rotation = Quaternion.LookRotation(camera.Transform.Forward, camera.Transform.Up);
        var angles = transform.LocalEulerAngles;
        transform.LocalRotation = Quaternion.Euler(keepX ? angles.X : 0, angles.Y, 0);
    }
}
