namespace Zelvo.InternationalisationModule.Shared;

/// <summary>Creates a translation table for tokens, or merges new tokens into an existing one.</summary>
public interface ITokenToFileWriter
{
    void Write(string path, string filename, List<string> tokens, List<string> languageCodes,
        Dictionary<string, string>? defaultTextForTokens);

    string getFileExtension();
}
