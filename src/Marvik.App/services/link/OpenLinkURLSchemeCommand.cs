using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>Opens an address outside the app; whether the browser handles network errors is the sender's business.</summary>
public sealed class OpenLinkURLSchemeCommand(OpenURLService openURLService, string url, bool letBrowserHandleNetworkError) : Command
{
    public bool LetBrowserHandleNetworkError => letBrowserHandleNetworkError;

    public override void Execute() => openURLService.OpenWithURLScheme(url.Trim());
}
