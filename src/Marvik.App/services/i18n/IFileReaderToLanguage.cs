namespace Zelvo.InternationalisationModule.Shared;

/// <summary>Reads one language's column of a translation table as a token-to-text map.</summary>
public interface IFileReaderToLanguage
{
    Dictionary<string, string> Read(string pathToFile, string languageCode);
}
