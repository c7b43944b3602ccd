using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Shows a view's variant for the current language, or its default while no language is chosen, and follows changes.</summary>
public abstract class ALanguageDependentViewMediator(I18N_Model model) : Mediator
{
    protected override void OnRegister()
    {
        if (model.currentLanguageCode.Length == 0)
            ShowDefault();
        else
            ShowLanguage(model.currentLanguageCode);
    }

    protected abstract void ShowDefault();

    protected abstract void ShowLanguage(string languageCode);

    /// <summary>Follows the model's code, which stays as it was after a change to an unknown language.</summary>
    [ListensTo(typeof(LanguageChangedSignal))]
    void OnLanguageChanged(string _) => ShowLanguage(model.currentLanguageCode);
}
