using System.Text;

namespace Zelvo.InternationalisationModule.Shared;

/// <summary>
/// Writes a translation table with a row per token and the default texts in the first language's column, or merges new
/// tokens into an existing table: its rows keep their cells in place and are padded to the wider header.
/// </summary>
public sealed class TokenToCSVWriter : ITokenToFileWriter
{
    const char Separator = ';';

    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public StringBuilder builder = new();
    public Dictionary<string, string> defaultTextForTokens = [];

    static string LineEnd => Environment.NewLine;

    public string getFileExtension() => ".csv";

    public void Write(string path, string filename, List<string> tokens, List<string> languageCodes,
        Dictionary<string, string>? defaultTextForTokens)
    {
        this.defaultTextForTokens = defaultTextForTokens ?? [];
        Directory.CreateDirectory(path);
        var file = Path.Combine(path, filename + getFileExtension());
        if (File.Exists(file) && new FileInfo(file).Length > 0)
            Merge(file, tokens, languageCodes);
        else
            File.WriteAllText(file, BuildHeadline(languageCodes) + BuildBody(tokens, languageCodes.Count), utf8);
    }

    public string BuildHeadline(List<string> languageCodes)
    {
        builder.Clear().Append("Token");
        foreach (var code in languageCodes)
            builder.Append(Separator).Append(code);

        return builder.Append(LineEnd).ToString();
    }

    public string BuildBody(List<string> tokens, int numberOfLanguages)
    {
        builder.Clear();
        foreach (var token in tokens)
            AppendRow(token, numberOfLanguages + 1);

        return builder.ToString();
    }

    void Merge(string file, List<string> tokens, List<string> languageCodes)
    {
        var rows = File.ReadAllLines(file, utf8).Select(line => line.Split(Separator)).ToList();
        var header = BuildHeadline(languageCodes);
        var headerCells = header.TrimEnd('\r', '\n').Split(Separator);
        var keepsOldHeader = headerCells.Length < rows[0].Length;
        var width = keepsOldHeader ? rows[0].Length : headerCells.Length;

        builder.Clear().Append(keepsOldHeader ? string.Join(Separator, rows[0]) + LineEnd : header);
        var oldTokens = rows.Select(row => row[0]).ToList();
        foreach (var token in oldTokens.Skip(1))
        {
            var row = rows.Skip(1).First(each => each[0] == token);
            builder.Append(string.Join(Separator, row.Concat(Enumerable.Repeat("", Math.Max(width - row.Length, 0))))).Append(LineEnd);
        }

        foreach (var token in tokens.Where(token => !oldTokens.Contains(token)))
            AppendRow(token, width);

        File.WriteAllText(file, builder.ToString(), utf8);
    }

    /// <summary>The token and <paramref name="width"/> - 1 cells, the first holding its escaped default text.</summary>
    void AppendRow(string token, int width)
    {
        builder.Append(token);
        for (var cell = 1; cell < width; cell++)
        {
            builder.Append(Separator);
            if (cell == 1 && defaultTextForTokens.TryGetValue(token, out var text))
                builder.Append(TranslationEscapes.Encode(text));
        }

        builder.Append(LineEnd);
    }
}
