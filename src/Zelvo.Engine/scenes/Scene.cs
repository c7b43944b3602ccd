namespace Zelvo.Engine;

/// <summary>A named group of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being built, and after it was unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Adds a root object.</summary>
    public SceneObject Add(string name, bool ui = false) => new(name, null, this, ui);

    public override string ToString() => Name;

    internal void Wake()
    {
        IsLoaded = true;
        foreach (var root in RootList.Where(root => root.MarkActivity()).ToArray())
            root.DeliverActivity();
    }

    internal void Clear()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();

        IsLoaded = false;
    }
}
