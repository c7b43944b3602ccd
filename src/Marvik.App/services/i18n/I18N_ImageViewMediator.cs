using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class I18N_ImageViewMediator(I18N_ImageView view, I18N_Model model) : Mediator
{
    protected override void OnRegister()
    {
        if (model.currentLanguageCode.Length == 0)
            view.SetDefaultSprite();
        else
            view.SetSpriteForLanguage(model.currentLanguageCode);
    }

    /// <summary>Follows the model's code, which stays as it was after a change to an unknown language.</summary>
    [ListensTo(typeof(LanguageChangedSignal))]
    void OnLanguageChanged(string _) => view.SetSpriteForLanguage(model.currentLanguageCode);
}
