namespace Zelvo.Java;

/// <summary>A call that the Java side cannot take: no such class or method, or arguments of the wrong kind.</summary>
public sealed class JavaException(string message) : Exception(message);
