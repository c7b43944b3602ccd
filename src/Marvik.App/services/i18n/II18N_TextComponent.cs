namespace Zelvo.InternationalisationModule.Shared;

/// <summary>A component that shows the translation of one token.</summary>
public interface II18N_TextComponent
{
    string GetToken();

    void OnTextChanged(string newText);
}
