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

    public List<T> FindAll<T>() where T : class => [.. Components.ToArray().OfType<T>()];

    public T? FindInChildren<T>(bool includeInactive = false) where T : class =>
        Branch(includeInactive).Select(each => each.Find<T>()).FirstOrDefault(match => match is not null);

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Branch(includeInactive).SelectMany(each => each.FindAll<T>())];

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
