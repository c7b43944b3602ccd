using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>
/// Applies the requested language, then stores and announces it; an unknown code is only reported, so the user's stored
/// choice and the choosers keep the language still current.
/// </summary>
public sealed class I18N_ChangeLanguageCommand(string languageCode, II18N_Service service, LanguageChangedSignal languageChanged) : Command
{
    public override void Execute()
    {
        var known = service.GetAllAvailableLanguages().Contains(languageCode);
        service.ChangeLanguage(languageCode);
        if (!known)
            return;

        StoredChoice.Store(this, LanguageInitalisationView.lastSelectedLanguageCodeKey, languageCode);
        languageChanged.Dispatch(languageCode);
    }
}
