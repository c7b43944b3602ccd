using Zelvo.InternationalisationModule.Shared;
using Zelvo.NativePluginsModule;

namespace Zelvo.UIModule;

/// <summary>
/// The native two-button dialog with its texts given as translation tokens; a token without translation leaves its button out.
/// A dialog left with no button at all gets "OK" as its positive one, as it could never be answered.
/// </summary>
public sealed class MultiLanguageDialog(IZelvoNativePlugins zelvoNativePlugins)
{
    public const string FallbackButtonText = "OK";

    /// <param name="callbackWithResult">True for the positive button, on the main thread.</param>
    public void Show(Action<bool> callbackWithResult, string? titleToken, string? messageToken, string? positiveButtonToken,
        string? negativeButtonToken)
    {
        var title = getTextForToken(titleToken);
        var message = getTextForToken(messageToken);
        var positive = getTextForToken(positiveButtonToken);
        var negative = getTextForToken(negativeButtonToken);
        if (string.IsNullOrEmpty(positive) && string.IsNullOrEmpty(negative))
            positive = FallbackButtonText;

        zelvoNativePlugins.ShowNativeDialog(callbackWithResult, title, message, positive, negative);
    }

    /// <summary>The current translation, decoded; null for no token or a token without translation.</summary>
    public static string? getTextForToken(string? token) => token is null ? null : new I18N_Text(token).text;
}
