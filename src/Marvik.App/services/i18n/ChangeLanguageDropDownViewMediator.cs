using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeLanguageDropDownViewMediator(
    ChangeLanguageDropDownView view,
    ChangeLanguageSignal changeLanguage,
    UIChangeLanguageRegisteredSignal registered,
    II18N_Service service) : Mediator
{
    protected override void OnRegister()
    {
        view.AddButtonListeners(changeLanguage.Dispatch);
        registered.Dispatch();
        view.Init(service.GetCurrentLanguageCode());
    }

    protected override void OnRemove() => view.RemoveButtonListeners();
}
