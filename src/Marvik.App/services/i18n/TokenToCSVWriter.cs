using System.Text;

namespace Zelvo.InternationalisationModule.Shared;

/// <summary>
/// Writes a translation table with a row per token and the default texts in the first language's column, or merges new
/// tokens into an existing table: its columns keep their codes, codes it lacks are appended, and its rows are padded.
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
        var table = File.Exists(file) && new FileInfo(file).Length > 0
            ? Merge(file, tokens, languageCodes)
            : BuildHeadline(languageCodes) + BuildBody(tokens, languageCodes.Count);
        Replace(file, table);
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
            AppendRow(token, numberOfLanguages + 1, 1);

        return builder.ToString();
    }

    /// <summary>
    /// The table's columns stay under their codes and the codes it lacks are appended; new tokens get their default text
    /// under the first given language.
    /// </summary>
    string Merge(string file, List<string> tokens, List<string> languageCodes)
    {
        var rows = File.ReadAllLines(file, utf8).Select(line => line.Split(Separator)).ToList();
        List<string> header = [.. rows[0]];
        foreach (var code in languageCodes.Where(code => header.IndexOf(code, 1) < 0))
            header.Add(code);

        var width = header.Count;
        var defaultColumn = languageCodes.Count > 0 ? header.IndexOf(languageCodes[0], 1) : width;

        builder.Clear().AppendJoin(Separator, header).Append(LineEnd);
        var oldTokens = rows.Select(row => row[0]).ToList();
        foreach (var token in oldTokens.Skip(1))
        {
            var row = rows.Skip(1).First(each => each[0] == token);
            builder.AppendJoin(Separator, row.Concat(Enumerable.Repeat("", Math.Max(width - row.Length, 0)))).Append(LineEnd);
        }

        foreach (var token in tokens.Where(token => !oldTokens.Contains(token)))
            AppendRow(token, width, defaultColumn);

        return builder.ToString();
    }

    /// <summary>Writes a file beside the table and puts it in the table's place, so a failure leaves the table as it was.</summary>
    static void Replace(string file, string table)
    {
        var written = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllText(written, table, utf8);
            File.Move(written, file, overwrite: true);
        }
        finally
        {
            File.Delete(written);
        }
    }

    /// <summary>The token and <paramref name="width"/> - 1 cells, the one at <paramref name="defaultColumn"/> holding its escaped
    /// default text.</summary>
    void AppendRow(string token, int width, int defaultColumn)
    {
        builder.Append(token);
        for (var cell = 1; cell < width; cell++)
        {
            builder.Append(Separator);
            if (cell == defaultColumn && defaultTextForTokens.TryGetValue(token, out var text))
                builder.Append(TranslationEscapes.Encode(text));
        }

        builder.Append(LineEnd);
    }
}
