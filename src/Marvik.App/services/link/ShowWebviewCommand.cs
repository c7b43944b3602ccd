/*
 * Passes a show request on to OpenURLService, which queues the work.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

public sealed class ShowWebviewCommand(OpenURLService openURLService) : Command
{
    public override void Execute() => openURLService.ShowWebview();
}
