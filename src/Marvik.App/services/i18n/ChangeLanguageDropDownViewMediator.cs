/*
 * Passes a chosen code on as a language change request, and gives the base the service's current
 * language code to name on the label at start.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeLanguageDropDownViewMediator(
    ChangeLanguageDropDownView view,
    ChangeLanguageSignal changeLanguage,
    UIChangeLanguageRegisteredSignal registered,
    II18N_Service service) : ADropDownChooserViewMediator(view, registered)
{
    protected override void Choose(string code) => changeLanguage.Dispatch(code);

    protected override string CurrentCode() => service.GetCurrentLanguageCode();
}
