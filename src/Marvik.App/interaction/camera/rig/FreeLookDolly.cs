using Zelvo.OrbitKameraModule;

/// <summary>The mouse wheel moves a camera along its parent's depth axis, for rigs that are no sphere cameras.</summary>
public sealed class FreeLookDolly : Component
{
    public Transform? camTransform;
    public float minimumDistance = 1;
    public float maximumDistance = 30;
    public float scrollWheelZoomSpeed = 5;

    // Not read.
    public Vector2 oldScreenDelta;
    public Vector2 newScreenDelta;
    public float scaling;
    public bool isPinching;

    protected override void OnWake() => camTransform = SceneObject.FindInChildren<Camera>()?.Transform;

    protected override void OnUpdate()
    {
        var step = InputAxes.ScrollWheel * scrollWheelZoomSpeed;
        if (step == 0 || !camTransform.IsAlive())
            return;

        var local = camTransform.LocalPosition;
        camTransform.LocalPosition = local with { Z = Maths.Clamp(local.Z + step, -maximumDistance, -minimumDistance) };
    }
}
