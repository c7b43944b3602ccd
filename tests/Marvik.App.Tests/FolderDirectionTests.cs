/*
 * Tests the folder rule of FolderDirection, first on the app's real sources and then on small
 * made-up ones. Each test hands paths and texts to Check, which compiles them in memory, and
 * compares the violations found. The made-up files exist only as strings; their paths alone decide
 * the folder each belongs to.
 */
using Microsoft.CodeAnalysis;

namespace Marvik.App.Tests;

public class FolderDirectionTests
{
    /// <summary>
    /// Check skips a name that does not resolve to a symbol, so an assembly missing here could hide
    /// a violation instead of failing the test. The list is built once, on first use, and shared by
    /// the tests.
    /// </summary>
    static readonly Lazy<List<MetadataReference>> references = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(new[] { "Zelvo.Engine", "Zelvo.Ioc", "Zelvo.Device" }.Select(name => Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(file => (MetadataReference)MetadataReference.CreateFromFile(file))
            .ToList());

    [Fact]
    public void No_folder_of_the_app_uses_a_folder_after_it()
    {
        var violations = FolderDirection.Check(FolderDirection.AppSources(Path.Combine(Repository.Root, "src", "Marvik.App")), references.Value);

        Assert.True(violations.Count == 0, "Against the folder direction:\n" + string.Join("\n", violations));
    }

    /// <summary>
    /// Ranks are places in Order: state is 4 and product 6, so the first case is reported and its
    /// reverse is not. The last case goes from 0 to 7 but is exempt, as shell/main is wiring.
    /// </summary>
    [Theory]
    [InlineData("state/Element.cs", "product/Card.cs", true)]
    [InlineData("services/look/Theme.cs", "content/update/Update.cs", true)]
    [InlineData("product/Card.cs", "state/Element.cs", false)]
    [InlineData("state/Element.cs", "state/other/Card.cs", false)]
    [InlineData("shell/main/Bindings.cs", "tools/Card.cs", false)]
    public void A_use_of_a_later_folder_is_reported_and_one_of_an_earlier_or_the_same_is_not(string user, string declarer, bool reported)
    {
        // The user names Card, its nested Kind and a constructor, yet one violation is expected,
        // because nested types count as their outermost type and repeats are dropped. The global
        // using names only a namespace, which is not counted.
        var sources = new[]
        {
            (user, "namespace Here; sealed class User { Card.Kind kind = Card.Kind.Tile; object made = new Card(); }"),
            (declarer, "namespace There; public sealed class Card { public enum Kind { Tile } }"),
            ("shell/Usings.cs", "global using There;"),
        };

        var violations = FolderDirection.Check(sources, references.Value);

        Assert.Equal(reported ? [$"{user} uses Card of {declarer}"] : [], violations.Select(violation => violation.ToString()));
    }

    /// <summary>A partial type may keep a member beside the later folder's types it binds; only a use of that member counts.</summary>
    [Theory]
    [InlineData("state/Element.cs", false)]
    [InlineData("product/Card.cs", false)]
    [InlineData("content/Update.cs", true)]
    public void A_part_of_a_partial_type_in_a_later_folder_counts_only_for_its_own_members(string user, bool reported)
    {
        // Early lies in content (2) and Late in state (4). A user in content may call Early, and
        // the name Lists itself counts as content, its earliest part, so only Late is reported.
        var sources = new[]
        {
            (user, "namespace Here; static class User { static void Use() { There.Lists.Early(); There.Lists.Late(); } }"),
            ("content/Lists.cs", "namespace There; public static partial class Lists { public static void Early() { } }"),
            ("state/Lists.Late.cs", "namespace There; public static partial class Lists { public static void Late() { } }"),
        };

        var violations = FolderDirection.Check(sources, references.Value);

        Assert.Equal(reported ? [$"{user} uses Lists of state/Lists.Late.cs"] : [], violations.Select(violation => violation.ToString()));
    }
}
