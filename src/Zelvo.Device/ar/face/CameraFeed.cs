namespace Zelvo.AR;

/// <summary>
/// On the AR camera: poses it as the hand-held camera stands, with its field of view, while the session runs, and tells each
/// frame's light estimate when asked to.
/// </summary>
public sealed class CameraFeed : Component
{
    public bool EstimateLight { get; set; }

    /// <summary>Each frame of a running session, when <see cref="EstimateLight"/> is set.</summary>
    public event Action<LightEstimate>? FrameReceived;

    protected override void OnUpdate()
    {
        var service = SimulatedArService.Current;
        if (!service.IsRunning)
            return;

        var origin = SceneObject.FindInParents<SessionOrigin>();
        Transform.Pose = origin is null ? service.Camera.Pose : origin.ToWorld(service.Camera.Pose);
        if (Find<Camera>() is { } camera)
            camera.FieldOfView = HandheldCamera.VerticalFieldOfView;

        if (EstimateLight)
            Log.Guard(service.EstimateLight(), estimate => FrameReceived?.Invoke(estimate));
    }
}
