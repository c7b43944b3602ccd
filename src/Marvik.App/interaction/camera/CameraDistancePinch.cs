using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>Spreading the fingers moves the camera closer to the pivot, within limits.</summary>
public abstract class CameraDistancePinch : SpherePinchGesture
{
    public float minimumDistance = 1;
    public float maximumDistance = 30;

    public override void OnPinch(PinchEventData eventData)
    {
        if (canZoom && _abstractSphereCamera.IsAlive())
        {
            _abstractSphereCamera.SetPivotDistance(
                Maths.Clamp(_abstractSphereCamera.GetPivotDistance() / eventData.scaleFactor, minimumDistance, maximumDistance));
        }
    }
}
