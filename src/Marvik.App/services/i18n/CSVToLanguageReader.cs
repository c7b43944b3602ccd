using System.Text;

namespace Zelvo.InternationalisationModule.Shared;

/// <summary>
/// Reads a ";"-separated table whose header is "Token" and the language codes. A language missing from the header reads
/// the token column, so every token maps to itself. Texts keep their escapes.
/// </summary>
public sealed class CSVToLanguageReader : IFileReaderToLanguage
{
    public Dictionary<string, string> Read(string pathToFile, string languageCode)
    {
        Dictionary<string, string> map = [];
        var lines = File.ReadAllLines(pathToFile, Encoding.UTF8);
        if (lines.Length == 0)
            return map;

        var column = Math.Max(Array.IndexOf(lines[0].Split(';'), languageCode), 0);
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length <= column)
            {
                Log.Error(this, $"Not enouth translations {cells.Length}/{column} for Token {cells[0]}");
                continue;
            }

            map[cells[0]] = cells[column];
        }

        return map;
    }
}
