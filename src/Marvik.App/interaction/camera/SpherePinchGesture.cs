using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>A two-finger pinch that changes how the sphere camera sees: its distance, its field of view or both.</summary>
public abstract class SpherePinchGesture : SphereCameraGesture, IBeginPinchHandler, IPinchHandler, IEndPinchHandler
{
    public bool disableAbstractSphereCameraDragDuringZoom = true;

    /// <summary>True while the component is enabled.</summary>
    public bool canZoom;

    protected override bool IsOn { get => canZoom; set => canZoom = value; }

    protected override bool DisablesDrag => disableAbstractSphereCameraDragDuringZoom;

    public virtual void OnBeginPinch(PinchEventData eventData) => BeginGesture();

    public abstract void OnPinch(PinchEventData eventData);

    public virtual void OnEndPinch(PinchEventData eventData) => EndGesture();
}
