namespace Zelvo.InternationalisationModule.Shared;

/// <summary>A component that shows the translations of several tokens.</summary>
public interface II18N_MultiTextComponent
{
    List<string> GetTokens();

    void OnTextChanged(string token, string newText);
}
