using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>
/// Makes a component a global listener of the touch input module one end of frame after it is enabled, and no longer
/// one once it is disabled. A registration still pending when the component is disabled is dropped.
/// </summary>
sealed class LateGlobalListener(Component owner)
{
    Routine? pending;

    public void Register(int sortOrder)
    {
        pending?.Stop();
        pending = owner.StartRoutine(InputModuleUtility.LateInit(owner, sortOrder));
    }

    public void Remove()
    {
        pending?.Stop();
        pending = null;
        owner.LeaveInputModule();
    }
}
