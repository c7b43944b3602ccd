namespace Zelvo.Java;

/// <summary>A new instance of a Java class, created through the runtime that the platform provides.</summary>
public sealed class JavaObject(string className, params object?[] arguments)
{
    readonly IJavaObject instance = Platform.Current.Get<IJavaRuntime>().NewObject(className, arguments);

    public string ClassName => className;

    public void Call(string method, params object?[] values) => instance.Call(method, values);
}
