/// <summary>Base of every adapter's model.</summary>
public abstract class AARSDKModel
{
    /// <summary>Whether the AR camera is on; kept by the camera mediator.</summary>
    public bool isEnabled;

    public bool isPlaneTracking;
}
