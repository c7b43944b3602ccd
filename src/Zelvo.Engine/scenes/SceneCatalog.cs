namespace Zelvo.Engine;

/// <summary>The scenes that a world can load, each a method that builds it while it is still asleep.</summary>
public sealed class SceneCatalog
{
    readonly OrderedDictionary<string, Action<Scene>> builders = [];

    /// <summary>In the order added, which is the scenes' index.</summary>
    public IReadOnlyList<string> Names => builders.Keys;

    /// <summary>Adds a scene, or replaces the one of that name.</summary>
    public SceneCatalog Add(string name, Action<Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    internal void Build(Scene scene) => builders[scene.Name](scene);
}
