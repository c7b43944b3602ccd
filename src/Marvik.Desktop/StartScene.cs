using Marvik.Scenes;

namespace Marvik.Desktop;

public static class StartScene
{
    /// <summary>The asked scene, else the product's main scene, else the first of the catalog while the product has none.</summary>
    /// <exception cref="SwitchException">The asked scene is unknown.</exception>
    /// <exception cref="HostException">There is no scene at all.</exception>
    public static string Choose(string? asked, IReadOnlyList<string> names)
    {
        if (asked is not null)
            return names.Contains(asked)
                ? asked
                : throw new SwitchException($"There is no scene \"{asked}\"; --list-scenes prints their names.");

        if (names.Contains(ProductScenes.Main))
            return ProductScenes.Main;

        return names is [var first, ..] ? first : throw new HostException("The app has no scenes to start.");
    }
}
