/*
 * Sends the view's flag at registration only, so changing it later switches nothing by itself.
 */
using Zelvo.Ioc;

namespace Zelvo.RemoteLight;

public sealed class SimpleRemoteLightControlViewMediator(SimpleRemoteLightControlView view, RemoteLightControlSignal remoteLightControlSignal) : Mediator
{
    protected override void OnRegister() => remoteLightControlSignal.Dispatch(view.enableRemoteLight);
}
