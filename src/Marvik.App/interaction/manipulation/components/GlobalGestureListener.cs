using Zelvo.InputModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Makes a gesture component a global listener of the touch input module one end of frame after it is asked to, while the
/// component is enabled. An object that is only waiting for edit mode must not take the room's gestures, so the
/// components ask for it when manipulation is allowed, not when they are enabled.
/// </summary>
sealed class GlobalGestureListener(Component owner)
{
    Routine? pending;

    public void Register(int sortOrder)
    {
        pending?.Stop();
        pending = owner.IsActiveAndEnabled ? owner.StartRoutine(InputModuleUtility.LateInit(owner, sortOrder)) : null;
    }

    public void Remove()
    {
        pending?.Stop();
        pending = null;
        owner.LeaveInputModule();
    }
}
