/*
 * Hides the web view through OpenURLService without tearing it down.
 */
using Zelvo.Ioc;

namespace Zelvo.LinkModule;

public sealed class HideWebviewCommand(OpenURLService openURLService) : Command
{
    public override void Execute() => openURLService.HideWebview();
}
