namespace Zelvo.Engine;

// Searches go depth-first in sibling order, begin with the object itself and match interfaces too.
// They pass over inactive branches below it unless asked not to, and so work in templates as in scenes.
public sealed partial class SceneObject
{
    /// <summary>The first component of this object that is a <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that has to be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        AddOwn(found);
        return found;
    }

    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } match)
            return match;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.SceneObject.FindInChildren<T>(includeInactive) is { } below)
                return below;
        }

        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        AddAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAllInChildren{T}"/>, adding to a list the caller keeps, so that a search each frame allocates nothing.</summary>
    public void AddAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        AddOwn(found);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.AddAllInChildren(found, includeInactive);
        }
    }

    void AddOwn<T>(List<T> found) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it, active or not.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The descendant at a path such as "Bar/Home", active or not.</summary>
    public SceneObject? FindChild(string path) => path.Split('/').Aggregate(
        (SceneObject?)this,
        (parent, name) => parent?.Transform.Children.FirstOrDefault(child => child.Name == name)?.SceneObject);

    /// <summary>This object and its descendants.</summary>
    public List<SceneObject> Branch(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject next)
        {
            found.Add(next);
            foreach (var child in next.Transform.Children)
            {
                if (includeInactive || child.SceneObject.ActiveSelf)
                    Collect(child.SceneObject);
            }
        }
    }
}
