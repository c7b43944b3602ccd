using Zelvo.InternationalisationModule.Runtime;
using Zelvo.NativePlugins;

namespace Zelvo.UIModule;

/// <summary>The native dialog with each text given as a translation token; an absent token drops its text or button.</summary>
public sealed class MultiLanguageDialog(IZelvoNativePlugins zelvoNativePlugins, I18N_Model i18N)
{
    public void Show(
        Action<bool> callbackWithResult, string? titleToken, string? messageToken, string? positiveButtonToken, string? negativeButtonToken) =>
        zelvoNativePlugins.ShowNativeDialog(
            callbackWithResult,
            Translate(titleToken),
            Translate(messageToken),
            Translate(positiveButtonToken),
            Translate(negativeButtonToken));

    /// <summary>A token without translation shows as itself, so that no dialog comes up without its texts.</summary>
    string? Translate(string? token) => token is null ? null : i18N.currentLanguage?.GetValueOrDefault(token) ?? token;
}
