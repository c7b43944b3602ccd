/*
 * Connects the base's choice between default and current language to the image view's two setters.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class I18N_ImageViewMediator(I18N_ImageView view, I18N_Model model) : ALanguageDependentViewMediator(model)
{
    protected override void ShowDefault() => view.SetDefaultSprite();

    protected override void ShowLanguage(string languageCode) => view.SetSpriteForLanguage(languageCode);
}
