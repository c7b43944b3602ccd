using Zelvo.InternationalisationModule.Runtime;

namespace Zelvo.InternationalisationModule.Shared;

/// <summary>
/// A text bound to a translation token. It registers with the live registry as it is made, which fills it from the current
/// language, so a handler given here has seen the translation before the constructor returns; every language change re-sets it.
/// The registry holds it weakly: it lives as long as its owner holds it.
/// </summary>
public sealed class I18N_Text
{
    public I18N_Text(string token) : this(token, null, null) { }

    public I18N_Text(string token, Action<string> onTextChanged) : this(token, onTextChanged, null) { }

    public I18N_Text(string token, Action<string, string> onMultipleTextChanged) : this(token, null, onMultipleTextChanged) { }

    I18N_Text(string token, Action<string>? onTextChanged, Action<string, string>? onMultipleTextChanged)
    {
        Token = token;
        OnTextChanged += onTextChanged;
        OnMultipleTextChanged += onMultipleTextChanged;
        I18N_TextCollector.Instance.Add(this);
    }

    public event Action<string>? OnTextChanged;

    /// <summary>Raised after <see cref="OnTextChanged"/>, with the token.</summary>
    public event Action<string, string>? OnMultipleTextChanged;

    public string Token { get; }

    /// <summary>The translation with its escapes decoded; null until first filled.</summary>
    public string? text
    {
        get;
        set
        {
            field = value is null ? null : TranslationEscapes.Decode(value);
            if (field is null)
                return;

            OnTextChanged?.Invoke(field);
            OnMultipleTextChanged?.Invoke(Token, field);
        }
    }

    public void RemoveListener(Action<string> handler) => OnTextChanged -= handler;
}
