using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Stores, applies and announces the requested language, also an unknown one.</summary>
public sealed class I18N_ChangeLanguageCommand(string languageCode, II18N_Service service, LanguageChangedSignal languageChanged) : Command
{
    public override void Execute()
    {
        StoredChoice.Store(this, LanguageInitalisationView.lastSelectedLanguageCodeKey, languageCode);
        service.ChangeLanguage(languageCode);
        languageChanged.Dispatch(languageCode);
    }
}
