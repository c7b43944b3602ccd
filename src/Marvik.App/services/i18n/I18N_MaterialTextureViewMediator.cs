/*
 * Connects the base's choice between default and current language to the material view, which
 * reports languages it has no texture for.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class I18N_MaterialTextureViewMediator(I18N_MaterialTextureView view, I18N_Model model) : ALanguageDependentViewMediator(model)
{
    protected override void ShowDefault() => view.SetDefaultTexture();

    protected override void ShowLanguage(string languageCode) => view.SetTextureForLanguage(languageCode);
}
