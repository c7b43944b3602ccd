/*
 * Finds the assets folder by walking up from the test binaries to the nearest parent that holds
 * assets/resources/fonts, and builds the other paths on it. The result is kept after the first
 * successful search; without such a parent the search throws.
 */
namespace Marvik.ContentBuilder.Tests;

/// <summary>The repository's shipped folders, found above the tests' own.</summary>
static class Shipped
{
    public static string Assets => field ??= Find();

    public static string Fonts => Path.Combine(Assets, "resources", "fonts");

    public static string Streaming => Path.Combine(Assets, "streaming");

    static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "assets", "resources", "fonts")))
                return Path.Combine(folder.FullName, "assets");
        }

        throw new DirectoryNotFoundException("No assets folder lies above the tests.");
    }
}
