namespace Zelvo.Java;

/// <summary>An instance on the Java side, called by method name.</summary>
public interface IJavaObject
{
    /// <exception cref="JavaException">The object has no such method, or the arguments do not fit it.</exception>
    void Call(string method, object?[] arguments);
}
