/*
 * Checks a semicolon-separated table of texts in both directions: a writer that creates or merges
 * it, and a reader that takes one language column from it. The writer cases go through the Write
 * helper and compare the raw lines of the file, so the cell count of a row matters as much as its
 * texts. A merge case calls Write twice, because the first call creates the table that the second
 * one extends. The table lies in a folder of the test world, which is disposed after the case.
 */
using Zelvo.InternationalisationModule.Shared;

namespace Marvik.App.Tests.Services.I18n;

public sealed class TranslationTableTests : IDisposable
{
    readonly TestWorld world = new();
    readonly string folder;

    public TranslationTableTests() => folder = Path.Combine(world.DataFolder, "tables");

    string Table => Path.Combine(folder, "Texts.csv");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_table_has_the_header_and_the_default_texts_escaped_in_the_first_language()
    {
        Write(["A", "B"], ["DE", "EN"]);

        // The text for A comes from the helper's default, "Erste\r\nZeile; zwei". Its line break
        // and its semicolon are stored as markers, so the semicolons left in a row separate cells.
        // B has no default and gets two empty cells.
        Assert.Equal(["Token;DE;EN", "A;Erste<br>Zeile<semicolon> zwei;", "B;;"], Lines());
        // 0xEF would begin a UTF-8 byte order mark; the file must start directly with the header.
        Assert.NotEqual(0xEF, File.ReadAllBytes(Table)[0]);
    }

    [Fact]
    public void Merging_widens_the_old_rows_and_appends_the_new_tokens()
    {
        Write(["A", "B"], ["DE", "EN"]);

        Write(["B", "C"], ["DE", "EN", "FR"], new() { ["C"] = "Dritte" });

        Assert.Equal(["Token;DE;EN;FR", "A;Erste<br>Zeile<semicolon> zwei;;", "B;;;", "C;Dritte;;"], Lines());
    }

    [Fact]
    public void Merging_keeps_each_column_under_its_code_appends_new_codes_and_puts_defaults_under_the_first_given_one()
    {
        Write(["A", "B"], ["DE", "EN"]);

        // The codes come in another order than the table's, yet DE and EN stay where they are and
        // FR goes to the end. The default belongs to EN, the first code of this call, so C gets an
        // empty DE cell before "Third".
        Write(["C"], ["EN", "FR", "DE"], new() { ["C"] = "Third" });

        Assert.Equal(["Token;DE;EN;FR", "A;Erste<br>Zeile<semicolon> zwei;;", "B;;;", "C;;Third;"], Lines());
    }

    [Fact]
    public void Merging_with_fewer_languages_keeps_the_tables_header_and_width()
    {
        Write(["A"], ["DE", "EN", "FR"]);

        Write(["B"], ["DE"]);

        Assert.Equal(["Token;DE;EN;FR", "A;Erste<br>Zeile<semicolon> zwei;;", "B;;;"], Lines());
    }

    [Fact]
    public void Merging_puts_a_complete_new_table_in_place_of_the_old_one_and_a_failed_merge_leaves_the_old_one()
    {
        Write(["A"], ["DE"]);
        string[] old = ["Token;DE", "A;Erste<br>Zeile<semicolon> zwei"];

        // The null default makes the second write throw, and the table must still hold its earlier
        // rows afterwards.
        Assert.ThrowsAny<Exception>(() => Write(["B"], ["DE"], new() { ["B"] = null! }));
        Assert.Equal(old, Lines());

        // Sharing with Delete lets the table be replaced while this reader has it open. The reader
        // then goes on to the end of the old content, which shows that the old file was not
        // written over.
        var share = FileShare.ReadWrite | FileShare.Delete;
        using (var openedBefore = new StreamReader(new FileStream(Table, FileMode.Open, FileAccess.Read, share)))
        {
            Write(["B"], ["DE"]);
            Assert.Equal(string.Join(Environment.NewLine, old) + Environment.NewLine, openedBefore.ReadToEnd());
        }

        Assert.Equal([.. old, "B;"], Lines());
        // No half-written helper file may stay beside the table, neither from the failed merge nor
        // from the good one.
        Assert.Equal([Table], Directory.GetFiles(folder));
    }

    [Fact]
    public void Reading_a_column_reports_rows_without_its_cell_and_an_unknown_language_reads_the_tokens()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Table, ["Token;DE;EN", "Yes;Ja;Yes", "Only;Nur"]);
        var reader = new CSVToLanguageReader();

        Assert.Equal(new Dictionary<string, string> { ["Yes"] = "Yes" }, reader.Read(Table, "EN"));
        // EN is the third column and the row "Only;Nur" ends after two cells, so the token is left
        // out and logged.
        Assert.Contains("Not enouth translations 2/2 for Token Only", Assert.Single(world.Log.Lines).Message);
        // FR is not in the header, so each token stands for its own text, even the one from the
        // short row.
        Assert.Equal(new Dictionary<string, string> { ["Yes"] = "Yes", ["Only"] = "Only" }, reader.Read(Table, "FR"));
    }

    void Write(List<string> tokens, List<string> codes, Dictionary<string, string>? defaults = null) =>
        new TokenToCSVWriter().Write(folder, "Texts", tokens, codes, defaults ?? new() { ["A"] = "Erste\r\nZeile; zwei" });

    string[] Lines() => File.ReadAllLines(Table);
}
