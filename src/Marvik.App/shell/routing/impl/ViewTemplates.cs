namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// The view templates packed into the app, by resource path. Each is built on first use and kept for the world's life,
/// so that every copy comes from one template.
/// </summary>
public static class ViewTemplates
{
    static readonly PerWorld<Dictionary<string, Lazy<SceneObject>>> templates = new(() => []);

    /// <summary>Adds a template, or replaces the one at that path.</summary>
    /// <param name="build">Makes the template root, for instance with <see cref="SceneObject.Template"/>.</param>
    public static void Add(string resourcePath, Func<SceneObject> build) => templates.Value[resourcePath] = new(build);

    /// <returns>Null when nothing is packed at the path.</returns>
    public static SceneObject? Find(string resourcePath) =>
        templates.Value.TryGetValue(resourcePath, out var template) ? template.Value : null;
}
