using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>Watches the session's status through its mediator.</summary>
public sealed class ARCoreSessionStatusControllerView : View
{
    public void DebugLogError(string statusName) => Log.Error(this, $"Error: Session.Status = {statusName}, ");
}
