namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>
/// Makes a rich-text label translatable; components added at run time are given their token by <see cref="UpdateToken"/>.
/// </summary>
public sealed class I18N_RichText : ATranslatedLabel
{
    /// <summary>With an empty token, no text is made at start and the label keeps what it shows.</summary>
    public bool instantiateOnlyOnStartIfTokenIsNotNull;

    public void UpdateToken(string newToken) => Translate(newToken);

    /// <summary>What the label shows now.</summary>
    public string GetDefaultText() => (myText.OrNull() ?? Find<Label>())?.Text ?? "";

    protected override void OnStart()
    {
        myText = myText.OrNull() ?? Find<Label>();
        if (instantiateOnlyOnStartIfTokenIsNotNull && string.IsNullOrEmpty(token))
            return;

        Translate(token);
    }
}
