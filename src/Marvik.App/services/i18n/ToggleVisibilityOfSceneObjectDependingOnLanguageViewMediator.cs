/*
 * Sets the object's visibility at registration from the service's current language, so a late view
 * starts right, and again whenever a language change is announced.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ToggleVisibilityOfSceneObjectDependingOnLanguageViewMediator(
    ToggleVisibilityOfSceneObjectDependingOnLanguageView view,
    II18N_Service service) : Mediator
{
    protected override void OnRegister() => view.ShowFor(service.GetCurrentLanguageCode());

    [ListensTo(typeof(LanguageChangedSignal))]
    void OnLanguageChanged(string languageCode) => view.ShowFor(languageCode);
}
