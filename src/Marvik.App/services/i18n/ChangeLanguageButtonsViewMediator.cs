/*
 * Sends the code of a pressed button as a change request, and moves the disabled state to the new
 * language's button only once the change is announced.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeLanguageButtonsViewMediator(
    ChangeLanguageButtonsView view,
    ChangeLanguageSignal changeLanguage,
    UIChangeLanguageRegisteredSignal registered) : Mediator
{
    public string? previousLanguageCode;

    protected override void OnRegister()
    {
        view.AddButtonListeners(changeLanguage.Dispatch);
        // Comes after the listeners, because the announcement it asks for needs the view's map
        // filled.
        registered.Dispatch();
    }

    protected override void OnRemove() => view.RemoveButtonListeners();

    [ListensTo(typeof(LanguageChangedSignal))]
    void OnLanguageChanged(string languageCode)
    {
        // Enabling comes before disabling, so "DE" announced twice still ends with the "DE" button
        // disabled.
        if (previousLanguageCode is not null)
            view.SetButtonInteractable(previousLanguageCode, true);

        view.SetButtonInteractable(languageCode, false);
        previousLanguageCode = languageCode;
    }
}
