using Zelvo.Ioc;

namespace Zelvo.RemoteLight;

/// <summary>Switches the remote light as set, when it registers.</summary>
public sealed class SimpleRemoteLightControlView : View
{
    public bool enableRemoteLight;
}
