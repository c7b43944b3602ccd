using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule;

/// <summary>Hears every tap as a global listener of the touch input module while it is enabled, and raises its event.</summary>
public sealed class OnGlobalTapEvent : Component, ITapHandler
{
    public int sortOrder = -1;
    public EngineEvent onGlobalTapEvent = new();

    /// <summary>Registers inside the enabling; else one end of frame later.</summary>
    public bool registerWithoutDelay = true;

    Routine? pending;

    public void OnTap(TapEventData eventData) => onGlobalTapEvent.Invoke();

    protected override void OnEnable()
    {
        if (registerWithoutDelay)
            InputModuleUtility.Register(this, sortOrder);
        else
            pending = StartRoutine(InputModuleUtility.LateInit(this, sortOrder));
    }

    protected override void OnDisable()
    {
        pending?.Stop();
        pending = null;
        this.LeaveInputModule();
    }
}
