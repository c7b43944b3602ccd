namespace Zelvo.Ioc;

/// <summary>A binding is missing or cannot give what was asked for.</summary>
public sealed class InjectionException(string message) : Exception(message);
