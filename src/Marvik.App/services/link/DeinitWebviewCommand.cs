/*
 * Tears down the web view through the shared OpenURLService.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

public sealed class DeinitWebviewCommand(OpenURLService openURLService) : Command
{
    public override void Execute() => openURLService.DeInitWebview();
}
