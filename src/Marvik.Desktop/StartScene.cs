using Marvik.Scenes;

namespace Marvik.Desktop;

public static class StartScene
{
    /// <summary>
    /// The scenes that start by themselves: everything but the parts of the product, which need the context that its main
    /// scene sets up before routing loads them.
    /// </summary>
    public static IReadOnlyList<string> Startable(IReadOnlyList<string> names, IReadOnlyCollection<string> productParts) =>
        [.. names.Where(name => name == ProductScenes.Main || !productParts.Contains(name))];

    /// <summary>The asked scene, else the product's main scene, else the first of the catalog while the product has none.</summary>
    /// <param name="names">The startable scenes.</param>
    /// <param name="productParts">Scenes that exist but are loaded only by the product itself.</param>
    /// <exception cref="SwitchException">The asked scene is unknown, or a part of the product.</exception>
    /// <exception cref="HostException">There is no scene at all.</exception>
    public static string Choose(string? asked, IReadOnlyList<string> names, IReadOnlyCollection<string>? productParts = null)
    {
        if (asked is not null && asked != ProductScenes.Main && productParts?.Contains(asked) == true)
            throw new SwitchException($"\"{asked}\" is a part of the product that its main scene loads; start the product, or a scene of --list-scenes.");

        if (asked is not null)
            return names.Contains(asked)
                ? asked
                : throw new SwitchException($"There is no scene \"{asked}\"; --list-scenes prints their names.");

        if (names.Contains(ProductScenes.Main))
            return ProductScenes.Main;

        return names is [var first, ..] ? first : throw new HostException("The app has no scenes to start.");
    }
}
