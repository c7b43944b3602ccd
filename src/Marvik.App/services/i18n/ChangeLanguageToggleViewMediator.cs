/*
 * Turns clicks on the view's single button into requests for the other of two languages. The state
 * follows the announced language and not the click, so a request that is not carried out leaves
 * the next click asking for the same language.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Asks for English while German is current, and for German otherwise.</summary>
public sealed class ChangeLanguageToggleViewMediator(
    ChangeLanguageToggleView view,
    ChangeLanguageSignal changeLanguage,
    UIChangeLanguageRegisteredSignal registered) : Mediator
{
    /// <summary>
    /// Until a language is announced, a click asks for "EN".
    /// </summary>
    public bool isDE = true;

    protected override void OnRegister()
    {
        view.AddButtonListener();
        view.OnButtonClicked.AddListener(OnClicked);
        registered.Dispatch();
    }

    protected override void OnRemove()
    {
        view.RemoveButtonListener();
        view.OnButtonClicked.RemoveListener(OnClicked);
    }

    [ListensTo(typeof(LanguageChangedSignal))]
    void OnLanguageChanged(string languageCode)
    {
        // Any code but "DE" counts as not German: after "FR" the icon shows German and the next
        // click asks for "DE".
        isDE = languageCode == "DE";
        if (isDE)
            view.ShowEN();
        else
            view.ShowDE();
    }

    void OnClicked() => changeLanguage.Dispatch(isDE ? "EN" : "DE");
}
