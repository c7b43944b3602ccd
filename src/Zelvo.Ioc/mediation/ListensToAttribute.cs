namespace Zelvo.Ioc;

/// <summary>
/// Makes a mediator's method a listener of the injected signal from its registration to its removal. The method takes the
/// signal's values; declarations of base classes count too.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ListensToAttribute(Type signal) : Attribute
{
    public Type Signal { get; } = signal;
}
