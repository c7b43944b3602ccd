namespace Zelvo.Java;

/// <summary>An app object that implements a Java interface; the Java side calls it by method name, on a thread of its own.</summary>
public abstract class JavaProxy(string javaInterface)
{
    /// <summary>The full name of the Java interface.</summary>
    public string JavaInterface => javaInterface;

    /// <exception cref="JavaException">The interface has no such method, or the arguments do not fit it.</exception>
    public abstract void Invoke(string method, object?[] arguments);
}
