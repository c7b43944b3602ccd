/*
 * Shifts a pivot with the mouse and puts it back on request. OnWake finds the camera, takes its
 * parent as the pivot and records the world position that shifts are measured from. Pan adds mouse
 * travel to panningVector and places the pivot from it, while CountClick turns short left clicks
 * into a double click that ends in ResetPivot.
 */
using Zelvo.OrbitKameraModule;

/// <summary>
/// The right mouse button shifts a rig's pivot, up to <see cref="maxPan"/> from where it started; the R key or a double
/// click puts it back. The camera is a direct child of the pivot.
/// </summary>
public sealed class FreeLookPan : Component
{
    const float MultiClickSeconds = 0.35f;
    const float ClickSeconds = 0.15f;

    public Transform? camTransform;
    public Vector2 panningOffset;
    public float panningSpeed = 0.1f;
    public float maxPan = 5;
    public Vector3 panningVector;
    public Transform? pivotTransform;

    /// <summary>World position.</summary>
    public Vector3 pivotTransformPosition;

    public int tapCount;
    public float timeClickDown;

    protected override void OnWake()
    {
        camTransform = SceneObject.FindInChildren<Camera>()?.Transform;
        pivotTransform = camTransform.OrNull()?.Parent;
        if (pivotTransform.IsAlive())
            pivotTransformPosition = pivotTransform.Position;
    }

    protected override void OnLateUpdate()
    {
        if (!pivotTransform.IsAlive() || !camTransform.IsAlive())
            return;

        if (Input.IsHeld(MouseButton.Right))
            Pan();

        if (Input.WasPressed(Key.R))
            ResetPivot();

        if (Input.WasPressed(MouseButton.Left))
        {
            // timeClickDown still holds the previous press here, so the gap runs from press to
            // press; above 0.35 s the count starts afresh.
            if (Time.Now - timeClickDown > MultiClickSeconds)
                tapCount = 0;

            timeClickDown = Time.Now;
        }

        if (Input.WasReleased(MouseButton.Left))
            CountClick();
    }

    void Pan()
    {
        panningOffset = new Vector2(InputAxes.MouseX, InputAxes.MouseY) * panningSpeed;
        panningVector += Vector3.Up * panningOffset.Y;
        panningVector += camTransform!.Right.Normalized * panningOffset.X;
        // Shortens the accumulated vector itself, so that dragging back takes effect at once: with
        // maxPan 5, a length of 6 is cut to 5 and no hidden excess has to be undone first.
        if (panningVector.Length() > maxPan)
            panningVector = panningVector.Normalized * maxPan;

        pivotTransform!.Position = pivotTransformPosition - panningVector;
    }

    void CountClick()
    {
        // A press held for 0.15 s or longer is no click, and it also discards a click counted
        // before it.
        if (Time.Now - timeClickDown >= ClickSeconds)
        {
            tapCount = 0;
            return;
        }

        // Tests for exactly 2, so a third quick click does not reset again.
        if (++tapCount == 2)
            ResetPivot();
    }

    void ResetPivot()
    {
        pivotTransform!.Position = pivotTransformPosition;
        panningVector = Vector3.Zero;
    }
}
