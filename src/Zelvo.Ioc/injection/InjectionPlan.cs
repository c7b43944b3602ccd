/*
 * Works out by reflection what injection has to fill in for a type: a constructor with its
 * parameters, the marked fields and properties, and the marked methods to run afterwards. Of is
 * the way in and keeps one plan per type for all callers, so a plan must hold nothing that belongs
 * to one instance. Members and methods are listed from the base class down, in the order of the
 * inheritance chain.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvo.Ioc;

/// <summary>What the injector fills in one type, found once by reflection.</summary>
sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly makes each level report just its own members; private ones of a base class
    /// would not show up through the derived type.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, InjectionPlan> plans = new();

    InjectionPlan(Type type)
    {
        Constructor = type.IsAbstract || type.IsInterface ? null : ChooseConstructor(type);
        Parameters = Constructor?.GetParameters() ?? [];
        var hierarchy = Hierarchy(type).Reverse().ToArray();
        // With base levels first, DistinctBy keeps the first declaration of an overridden
        // property; invoking its setter still runs the override.
        Members = [.. hierarchy.SelectMany(MembersDeclaredBy).DistinctBy(member => member.Key)];
        // Overrides are dropped here, so the mark counts on the first declaration.
        PostConstructs = [.. hierarchy.SelectMany(level => level.GetMethods(Declared))
            .Where(method => method.IsDefined(typeof(PostConstructAttribute)) && method.GetBaseDefinition() == method)];
        if (PostConstructs.FirstOrDefault(method => method.GetParameters().Length > 0) is { } wrong)
            throw new InjectionException($"{type.Describe()}.{wrong.Name} is marked [PostConstruct] but takes parameters.");
    }

    public ConstructorInfo? Constructor { get; }
    public ParameterInfo[] Parameters { get; }
    public Member[] Members { get; }
    public MethodInfo[] PostConstructs { get; }

    /// <summary>
    /// A constructor that throws stores nothing, so the next request fails with the same message.
    /// </summary>
    public static InjectionPlan Of(Type type) => plans.GetOrAdd(type, static each => new(each));

    static ConstructorInfo? ChooseConstructor(Type type)
    {
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // A public constructor with one parameter beats a private one with three, unless the
        // latter is marked [Inject].
        return constructors.FirstOrDefault(each => each.IsDefined(typeof(InjectAttribute)))
            ?? constructors.Where(each => each.IsPublic).MaxBy(each => each.GetParameters().Length)
            ?? constructors.MaxBy(each => each.GetParameters().Length);
    }

    static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            yield return level;
    }

    static IEnumerable<Member> MembersDeclaredBy(Type level)
    {
        foreach (var field in level.GetFields(Declared).Where(each => each.IsDefined(typeof(InjectAttribute))))
            yield return new(field, field.FieldType, (target, value) => field.SetValue(target, value));

        foreach (var property in level.GetProperties(Declared).Where(each => each.IsDefined(typeof(InjectAttribute))))
        {
            var setter = property.SetMethod
                ?? throw new InjectionException($"{level.Describe()}.{property.Name} is marked [Inject] but has no setter.");
            // DoNotWrapExceptions lets a setter's own exception through without a
            // TargetInvocationException around it.
            yield return new(setter.GetBaseDefinition(), property.PropertyType,
                (target, value) => setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null));
        }
    }

    /// <param name="Key">The field, or the first declaration of the setter, so that an overridden property is set once.</param>
    public sealed record Member(MemberInfo Key, Type Type, Action<object, object?> Set);
}
