using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Shared;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.StorageModule.Api;

namespace Zelvo.UIModule;

/// <summary>
/// Shows the internet-error dialog in the current language, either button reporting it closed, and the dialog for a file
/// that could not be found.
/// </summary>
public sealed class DialogBoxViewMediator(InternetErrorDialogClosedSignal internetErrorDialogClosed, IZelvoNativePlugins zelvoNativePlugins)
    : Mediator
{
    // Live texts, so they hold the current language's translation whenever the dialog opens.
    public readonly I18N_Text InternetConnectionErrorToken = new("InternetConnectionError");
    public readonly I18N_Text CloseInternetErrorDialogButtonToken = new("CloseInternetErrorDialogButton");

    [ListensTo(typeof(ShowInternetErrorDialogSignal))]
    public void OnInternetError() => zelvoNativePlugins.ShowNativeDialog(
        _ => internetErrorDialogClosed.Dispatch(), "", InternetConnectionErrorToken.text, CloseInternetErrorDialogButtonToken.text, null);

    /// <remarks>Its texts are the system's own, untranslated.</remarks>
    [ListensTo(typeof(FileNotFoundSignal))]
    public void OnFileNotFound(string path) =>
        zelvoNativePlugins.ShowNativeDialog(_ => { }, "FILE_NOT_FOUND_EXCEPTION", path + " could not be found", "OK", null);
}
