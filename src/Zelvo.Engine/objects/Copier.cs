/*
 * Duplicates a scene object's branch or a single asset through reflection. A branch is copied in
 * two passes: CopyStructure builds the objects and components and notes each counterpart in the
 * copies map, then CopyAuthoredState fills in the fields, with CopyValue deciding what is shared,
 * remapped or duplicated. The map belongs to one run, so each run needs a new Copier.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zelvo.Engine;

/// <summary>Makes one copy by the rules of <see cref="Copying"/>.</summary>
sealed class Copier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> allFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> authoredFields = new();

    /// <summary>
    /// Keyed by reference, because two records that are equal by value must still get separate
    /// copies.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    bool keepListeners = true;

    /// <summary>The copy is a template: asleep and in no scene.</summary>
    public SceneObject CopyBranch(SceneObject original)
    {
        var root = CopyStructure(original, null);
        // Fields wait until the whole structure exists, so a reference to a later sibling or child
        // also finds its counterpart. The array is needed because copying values adds entries to
        // the map.
        foreach (var (source, target) in copies.Where(pair => pair.Key is Component).ToArray())
        {
            keepListeners = !((Component)source).HasWoken;
            CopyAuthoredState(source, target);
        }

        return root;
    }

    public T CopyAsset<T>(T original) where T : Asset
    {
        var copy = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        // Name is marked NotCopied, so the field pass would leave it empty.
        copy.Name = original.Name;
        copies[original] = copy;
        CopyAuthoredState(original, copy);
        return copy;
    }

    SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, parent, null, original.Transform is RectTransform) { Layer = original.Layer, Tag = original.Tag };
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The new object already has its transform, which is mapped instead of added. A
            // component left out gets no entry, so references to it keep pointing at the original.
            if (component is Transform)
                copies[component] = copy.Transform;
            else if (!component.GetType().IsDefined(typeof(NotCopiedAttribute)))
                copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);

        return copy;
    }

    void CopyAuthoredState(object source, object target)
    {
        // Values go straight into the fields and no setter runs; writing Enabled, for instance,
        // does not trigger Refresh. Fields that are skipped keep what the constructor gave them.
        foreach (var field in authoredFields.GetOrAdd(source.GetType(), type => [.. FieldsOf(type).Where(IsAuthored)]))
        {
            var value = field.GetValue(source);
            if (keepListeners || value is not (Delegate or EngineEventBase))
                field.SetValue(target, CopyValue(value));
        }
    }

    /// <summary>
    /// The order of the cases matters: the map comes before the shared kinds, so a component inside
    /// the branch is remapped while one outside it, or an asset, stays as it is. The lookup also
    /// ends cycles, as arrays, dictionaries and records are entered before their contents are
    /// copied.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        string or Enum or EngineObject or Scene or MemberInfo or ISharedByCopies => value,
        _ when value.GetType().IsPrimitive => value,
        Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Retarget)]),
        Array array => CopyArray(array),
        IDictionary dictionary when value.GetType().IsGenericType => CopyDictionary(dictionary),
        _ => CopyRecord(value),
    };

    /// <summary>A method of a copied component, or a lambda that captured one, is made to act on the counterpart.</summary>
    Delegate Retarget(Delegate callback) => callback.Target is { } target && (target is EngineObject || IsClosure(target))
        ? Delegate.CreateDelegate(callback.GetType(), CopyValue(target), callback.Method)
        : callback;

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        if (original.GetType().GetElementType()!.IsPrimitive)
            return copy;

        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(copy.GetValue(i)), i);

        return copy;
    }

    // Keys that are remapped hash differently, so the entries are added anew.
    IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        copies[original] = copy;
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);

        return copy;
    }

    object CopyRecord(object original)
    {
        // No constructor runs, so types without a parameterless one work too. In return every
        // instance field must be set, private ones included, and the copy attributes are not
        // consulted here.
        var copy = RuntimeHelpers.GetUninitializedObject(original.GetType());
        copies[original] = copy;
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original)));

        return copy;
    }

    static bool IsClosure(object target) => target.GetType().IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// Walks up the base types because reflection does not return a base class's private fields
    /// with those of the derived type.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) =>
        allFields.GetOrAdd(type, each => [.. each.GetFields(Declared), .. each.BaseType is { } parent ? FieldsOf(parent) : []]);

    static bool IsAuthored(FieldInfo field)
    {
        // A backing field carries its property's name between angle brackets, so the property's
        // setter and attributes decide. Enabled has a public setter and is copied; HasWoken has a
        // private one and is not, which lets the copy wake afresh.
        var property = field.Name is ['<', .. var rest] ? field.DeclaringType!.GetProperty(rest[..rest.IndexOf('>')], Declared) : null;
        var member = (MemberInfo?)property ?? field;
        return !member.IsDefined(typeof(NotCopiedAttribute))
            && (field.IsPublic || property?.SetMethod?.IsPublic == true || member.IsDefined(typeof(CopiedAttribute)));
    }
}
