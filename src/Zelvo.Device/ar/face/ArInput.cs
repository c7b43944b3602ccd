namespace Zelvo.AR;

/// <summary>Moves the hand-held camera by the keys and the mouse while the session runs.</summary>
public sealed class ArInput : Component
{
    protected override void OnUpdate()
    {
        var service = SimulatedArService.Current;
        if (service.IsRunning)
            service.Camera.Drive(Time.Delta);
    }
}
