namespace Zelvo.Ioc;

/// <summary>
/// Filled by the injector: a field or a settable property of any visibility, or the constructor to use when a type has
/// several (otherwise the one with the most parameters). A copy of a component leaves such members out, for the copy is
/// injected afresh when it registers.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Constructor)]
public sealed class InjectAttribute : NotCopiedAttribute;

/// <summary>A parameterless method that runs once the instance is injected, base class first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructAttribute : Attribute;
