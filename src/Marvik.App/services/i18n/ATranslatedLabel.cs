using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Keeps the label on its object filled with the translation of <see cref="token"/>, also across language changes.</summary>
public abstract class ATranslatedLabel : Component, II18N_TextComponent
{
    public string token = "";
    public Label? myText;

    /// <summary>The live text, owned here so that it lives as long as this component.</summary>
    public I18N_Text? i18n_Text;

    public string GetToken() => token;

    public void OnTextChanged(string newText)
    {
        if (IsDestroyed)
            return;

        myText = myText.OrNull() ?? Find<Label>();
        if (myText.IsAlive())
            myText.Text = newText;
    }

    /// <summary>Lets the previous text go and shows the new token's translation before returning.</summary>
    private protected void Translate(string newToken)
    {
        token = newToken;
        i18n_Text?.RemoveListener(OnTextChanged);
        i18n_Text = new I18N_Text(newToken, OnTextChanged);
    }

    protected override void OnDestroy()
    {
        i18n_Text?.RemoveListener(OnTextChanged);
        i18n_Text = null;
    }
}
