namespace Zelvo.Engine;

/// <summary>Copies this non-public field, or the field behind this get-only property, along with the public state.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Leaves this member, or this whole kind of component, out of copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public class NotCopiedAttribute : Attribute;

/// <summary>A plain object that copies refer to as it is, instead of getting one of their own.</summary>
public interface ISharedByCopies;

/// <summary>
/// A copy takes over each component's authored state: its public fields, its publicly settable properties and what is marked
/// <see cref="CopiedAttribute"/>. Lists and records are copied deeply, references into the original then lead into the copy,
/// and assets stay shared. Listeners come along only from an original that has never woken.
/// </summary>
public static class Copying
{
    /// <summary>Copies the object with its branch below <paramref name="parent"/>, or into the active scene, and wakes it whole.</summary>
    /// <param name="prepare">Changes the copy before it wakes.</param>
    public static SceneObject Instantiate(this SceneObject original, Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        var copy = new Copier().CopyBranch(original);
        copy.Transform.Link(parent);
        copy.MoveRootTo(parent is null ? Stage.Active : null);
        prepare?.Invoke(copy);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Copies the component's object and returns the component's counterpart.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null) where T : Component =>
        original.SceneObject.Instantiate(parent).FindAll<T>()[original.SceneObject.FindAll<T>().IndexOf(original)];

    public static T Copy<T>(this T original) where T : SettingsAsset => new Copier().CopyAsset(original);
}
